using System.Net.Sockets;

namespace NumberIsles.Desktop.Tests;

/// <summary>
/// A named pipe, a device or a socket where the game keeps a file: the real game, started headless on a data
/// folder of its own, never waits on it, says so once and plays on.
/// </summary>
public class OddDataFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ni-odd-").FullName;
    private string Data => Path.Combine(_root, "data");

    public void Dispose() => Directory.Delete(_root, true);

    // What the game does with it: sets it aside as damaged, leaves it and uses the defaults, or writes into it
    // (a character device under a file that is only appended to: a full one says so, a null one takes all).
    public enum Outcome { SetAside, Left, WrittenTo }

    public static TheoryData<string, string, Outcome> Cases => new()
    {
        { "prefs.json", "pipe", Outcome.SetAside },
        { "prefs.json", "device", Outcome.SetAside },
        { "prefs.json", "socket", Outcome.SetAside },
        { "services.json", "pipe", Outcome.Left },
        { "services.json", "device", Outcome.Left },
        { "services.json", "socket", Outcome.Left },
        { "layouts.json", "pipe", Outcome.SetAside },
        { "layouts.json", "device", Outcome.SetAside },
        { "layouts.json", "socket", Outcome.SetAside },
        { "log.txt", "pipe", Outcome.SetAside },
        { "log.txt", "device", Outcome.WrittenTo },
        { "log.txt", "socket", Outcome.SetAside },
        { "analytics.jsonl", "pipe", Outcome.SetAside },
        { "analytics.jsonl", "device", Outcome.WrittenTo },
        { "analytics.jsonl", "socket", Outcome.SetAside },
    };

    private static readonly Dictionary<string, string> Says = new()
    {
        ["pipe"] = "a named pipe",
        ["device"] = "a character device",
        ["socket"] = "a socket",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_never_waits_on_it_says_so_once_and_plays_on(string name, string kind, Outcome outcome)
    {
        Directory.CreateDirectory(Data);
        var path = Path.Combine(Data, name);
        using var keep = Make(path, kind);
        // The layouts are read by the layout mode; the first events come a few seconds into the boot.
        string[] args = name == "layouts.json"
            ? ["--headless", "--data-dir", Data, "--layout", "1", "--frames", "60"]
            : ["--headless", "--data-dir", Data, "--frames", "600"];

        using var host = HostProcess.Start(args, new Dictionary<string, string?> { ["DISPLAY"] = null }, _root);
        var (exit, stdout, stderr) = host.Finish(60_000);
        string output = stdout + stderr;

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("headless: ", stdout);
        var naming = output.Split('\n').Where(l => l.Contains(path + "'")).ToList();
        var asides = Directory.GetFileSystemEntries(Data, name + ".damaged-*");
        switch (outcome)
        {
            case Outcome.SetAside:
                Assert.True(naming.Count == 1, $"{naming.Count} lines name it:\n{output}");
                Assert.Contains(Says[kind], naming[0]);
                Assert.Equal(Says[kind], DataFile.Oddity(Assert.Single(asides)));
                Assert.Contains(asides[0], naming[0]);
                Assert.Null(DataFile.Oddity(path));
                break;
            case Outcome.Left:
                Assert.True(naming.Count == 1, $"{naming.Count} lines name it:\n{output}");
                Assert.Contains(Says[kind], naming[0]);
                Assert.Contains("using the defaults", naming[0]);
                Assert.Empty(asides);
                Assert.Equal(Says[kind], DataFile.Oddity(path));
                break;
            case Outcome.WrittenTo:
                Assert.Empty(naming);
                Assert.Empty(asides);
                Assert.Equal(Says[kind], DataFile.Oddity(path));
                break;
        }
        // Play went on: the launch was counted and saved (the layout mode counts none).
        if (name is not ("prefs.json" or "layouts.json")) Assert.Contains("\"OpenGameCount\"", File.ReadAllText(Path.Combine(Data, "prefs.json")));
    }

    // A socket is held open for the run: closing it would remove its file.
    private static IDisposable? Make(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, mkfifo(path, 0x1B6));
                return null;
            case "device":
                // Reading it never ends, writing to it never fails.
                File.CreateSymbolicLink(path, "/dev/zero");
                return null;
            default:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                socket.Listen();
                return socket;
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
