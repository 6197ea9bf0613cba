// Usage: NumberIsles.SaveLoop DATA_DIR PAD_BYTES
// Loads the preferences (which clears stale temporaries), prints "ready <count>", then saves forever,
// each save raising "count" by one and printing "saved <count>" once it is on disk.
var dir = args[0];
int pad = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
Debug.SetSinks();
PlayerPrefs.UseFolder(dir);
int count = PlayerPrefs.GetInt("count", 0);
Console.Out.WriteLine($"ready {count}");
Console.Out.Flush();
var filler = new string('x', pad);
while (true)
{
    count++;
    PlayerPrefs.SetInt("count", count);
    PlayerPrefs.SetString("pad", filler + count);
    if (!PlayerPrefs.Save()) return 1;
    Console.Out.WriteLine($"saved {count}");
    Console.Out.Flush();
}
