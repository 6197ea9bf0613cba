namespace NumberIsles;

/// <summary>The notifications that call a player back, scheduled afresh at every start.</summary>
internal static class GameNotifications
{
    public static List<NotificationInfor> List() =>
    [
        new(1, 19, 30, "Your hero is waiting", "The next bridge is ready to build. Come back and cross it!"),
        new(3, 12, 0, "New islands ahead", "A bigger number waits across the sea. Can you beat it?"),
        new(7, 18, 0, "The arena misses you", "Fifteen enemies are roaming the endless arena. Show them your number."),
    ];
}
