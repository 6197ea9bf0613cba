namespace NumberIsles.Sdk;

/// <summary>The desktop's way of putting a notification on screen; work happens off the frame loop.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows a notification and returns the desktop's id for it; fails when the desktop cannot be reached.</summary>
    Task<uint> ShowAsync(string title, string text, NotificationImportance importance);

    /// <summary>Takes a shown notification off the screen.</summary>
    Task CloseAsync(uint id);
}
