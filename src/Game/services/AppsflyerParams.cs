namespace NumberIsles;

/// <summary>One text key and value of an attribution event.</summary>
[Serializable]
public class AppsflyerParams
{
    public string key;
    public string value;

    public AppsflyerParams(string key, string value)
    {
        this.key = key;
        this.value = value;
    }

    public string Key => key;
    public string Value => value;
}
