using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// What the game's start is measured against: the same window (size, title, flags, log level) clearing itself,
// marking its first frame the way the game does. With --seconds S it keeps drawing cleared frames at 60 a
// second (or --rate N) for S seconds first (a baseline for memory and CPU in play, or on an idle screen).
long since = Stopwatch.GetTimestamp();
double seconds = 0;
int rate = 60;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--seconds" && i + 1 < args.Length) seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--rate" && i + 1 < args.Length) rate = int.Parse(args[++i], CultureInfo.InvariantCulture);
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Number Isles");
if (!Raylib.IsWindowReady()) return 69;
Frame();
Mark("first-frame");
Mark("drawn");
if (seconds > 0)
{
    Raylib.SetTargetFPS(rate);
    var clock = Stopwatch.StartNew();
    while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose()) Frame();
}
Raylib.CloseWindow();
return 0;

static void Frame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(0, 0, 0, 255));
    Raylib.EndDrawing();
}

void Mark(string what)
{
    double ms = Stopwatch.GetElapsedTime(since).TotalMilliseconds;
    Console.Out.WriteLine("startup-mark " + what + " " + ms.ToString("F1", CultureInfo.InvariantCulture) + " 0");
    Console.Out.Flush();
}
