/*
 * Holds the values NotificationManager.Init turns into a fire time. Nothing is checked here: an
 * hour outside 0 to 23 or a minute outside 0 to 59 makes Init log an error and stop at that entry.
 */
namespace NumberIsles;

/// <summary>One notification to schedule: after how many days, at which hour and minute, with which title and text.</summary>
[Serializable]
public class NotificationInfor
{
    /// <summary>
    /// Days added to today's date, so 0 is today and 1 is tomorrow.
    /// </summary>
    public int day;
    public int hour;
    public int minutes;
    public string title = "";
    public string content = "";

    public NotificationInfor() { }

    public NotificationInfor(int day, int hour, int minutes, string title, string content)
    {
        this.day = day;
        this.hour = hour;
        this.minutes = minutes;
        this.title = title;
        this.content = content;
    }

    public int Day => day;
    public int Hour => hour;
    public int Minutes => minutes;
    public string Title => title;
    public string Content => content;

    public void SetDay(int value) => day = value;
    public void SetHour(int value) => hour = value;
    public void SetMinutes(int value) => minutes = value;
    public void SetTitle(string value) => title = value;
    public void SetContent(string value) => content = value;
}
