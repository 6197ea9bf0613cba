using System.Diagnostics;

namespace NumberIsles.Desktop.Tests;

/// <summary>The real host started as a child process, with a time cap.</summary>
internal sealed class HostProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stdout, _stderr;

    private HostProcess(Process process)
    {
        _process = process;
        _stdout = process.StandardOutput.ReadToEndAsync();
        _stderr = process.StandardError.ReadToEndAsync();
    }

    public int id => _process.Id;

    public const string Game = "NumberIsles.Desktop", Tools = "NumberIsles.Tools";

    /// <summary>
    /// Starts the host (the game, or with <paramref name="program"/> the tools); <paramref name="env"/> values of null
    /// remove the variable. SIGINT reaches the host as it would from a terminal (its default handling), even when
    /// these tests run as a background job that inherited it ignored, which no shell's trap can undo;
    /// <paramref name="ignoreInterrupt"/> starts it ignored.
    /// </summary>
    public static HostProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, string? workingDirectory = null,
        string program = Game, bool ignoreInterrupt = false)
    {
        var host = Path.Combine(AppContext.BaseDirectory, program + ".dll");
        // coreutils' env sets the disposition and then execs, so the host keeps this process id.
        var psi = new ProcessStartInfo("env", [ignoreInterrupt ? "--ignore-signal=INT" : "--default-signal=INT", "dotnet", host, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? AppContext.BaseDirectory,
        };
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
        {
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        return new HostProcess(Process.Start(psi)!);
    }

    /// <summary>Waits for the end (killing the host past the cap) and gives its exit code and output.</summary>
    public (int exit, string stdout, string stderr) Finish(int capMs = 60_000)
    {
        if (!_process.WaitForExit(capMs))
        {
            _process.Kill(true);
            Assert.Fail($"the host did not finish within {capMs / 1000} s:\n{_stdout.Result}{_stderr.Result}");
        }
        return (_process.ExitCode, _stdout.Result, _stderr.Result);
    }

    /// <summary>Asks the host to quit as the desktop does at log-out (SIGTERM: it saves and exits 0).</summary>
    public void Stop() => kill(_process.Id, 15);

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(true);
        _process.Dispose();
    }
}
