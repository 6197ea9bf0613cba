namespace NumberIsles;

/// <summary>One level: the hero's starting number and its bridges, nearest first.</summary>
[Serializable]
public sealed class Level
{
    public int PlayerScore;
    public int NumberLevel;
    public List<Bridge> Bridges = new();
    public string leveText = "";
}
