using NumberIsles.Desktop.Hosting;

namespace NumberIsles.Desktop.Tests;

/// <summary>The display warm-up: the answer it gives the start check, and its connection let go once the window holds its own.</summary>
public class DisplayWarmUpTests
{
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_warm_up_answers_whether_the_display_can_be_reached_and_lets_go_of_it_after_the_first_frame(bool reachable)
    {
        using var display = TestDisplay.Get(out var reason);
        Skip.If(display == null, reason);
        string? old = Environment.GetEnvironmentVariable("DISPLAY");
        string name = reachable ? display!.name : ":987";
        // The X library reads the process's own environment, which .NET's copy does not reach.
        setenv("DISPLAY", name, 1);
        Environment.SetEnvironmentVariable("DISPLAY", name);
        try
        {
            Assert.Null(DisplayWarmUp.Reachable());
            DisplayWarmUp.Begin();
            Assert.Equal(reachable, DisplayWarmUp.Reachable());
            var problem = DisplayCheck.Problem();
            if (reachable) Assert.Null(problem);
            else Assert.Contains("DISPLAY ':987' cannot be reached", problem!.message);

            foreach (var start in StartupWarmUp.AfterFirstFrame) start();
            Assert.Null(DisplayWarmUp.Reachable());
            Assert.True(DisplayWarmUp.closed.Wait(TimeSpan.FromMinutes(1)), "the connection was never closed");
        }
        finally
        {
            DisplayWarmUp.End();
            DisplayWarmUp.closed.Wait(TimeSpan.FromMinutes(1));
            if (old != null) setenv("DISPLAY", old, 1);
            else unsetenv("DISPLAY");
            Environment.SetEnvironmentVariable("DISPLAY", old);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int unsetenv(string name);
}
