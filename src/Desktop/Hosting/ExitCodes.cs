namespace NumberIsles.Desktop.Hosting;

/// <summary>The host's exit codes, after the BSD sysexits convention scripts already know.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>A bad command line.</summary>
    public const int Usage = 64;
    /// <summary>No display to open the window on.</summary>
    public const int Unavailable = 69;
    /// <summary>A folder or file the host must make cannot be made.</summary>
    public const int CannotCreate = 73;
    /// <summary>Writing a requested file failed.</summary>
    public const int IoError = 74;
    /// <summary>The user's environment gives no place for player data.</summary>
    public const int Config = 78;
}
