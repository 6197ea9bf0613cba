namespace NumberIsles.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Number Isles host: the window is not built yet.");
        return 0;
    }
}
