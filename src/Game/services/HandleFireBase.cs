namespace NumberIsles;

/// <summary>The analytics bootstrap as the level screens call it; for now it only notes each event.</summary>
public class HandleFireBase : Singleton<HandleFireBase>
{
    public void LogEventComplete(int level, int timeplayed) => Debug.Log($"Analytics: level {level} complete in {timeplayed}");

    public void LogEventStart(int level, int current_gold) => Debug.Log($"Analytics: level {level} start with {current_gold} gold");

    public void LogEventStartEndLess(string mode, int current_levelreach) => Debug.Log($"Analytics: {mode} start at level {current_levelreach}");

    public void LogEventFail(int level, int failcount) => Debug.Log($"Analytics: level {level} failed after {failcount}");

    public void LogEventFailEndLessMode(string mode, int timeplayed) => Debug.Log($"FIREBASE EVENT Fail level:{mode} / timeplaye:{timeplayed}");
}
