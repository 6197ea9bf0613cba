/*
 * Hands a web address to the operating system's opener, and turns the expected start failures into
 * a logged warning so the caller carries on.
 */
using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;

namespace NumberIsles.Desktop.Hosting;

/// <summary>Opens a web address in the user's browser. The address goes as one argument, never through a shell.</summary>
public static class BrowserOpener
{
    public static void Open(string url)
    {
        try
        {
            ProcessStartInfo psi;
            // Shell execution lets Windows pick the program registered for the address; without
            // it, the address would be taken for an executable's name.
            if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                psi.ArgumentList.Add(url);
            }
            // Disposing frees only this process's handle; the opener keeps running. Start may
            // return null, which using accepts.
            using var _ = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Could not open a browser for {LogText.Cut(url)}: {LogText.Message(e)}");
        }
    }
}
