namespace NumberIsles;

/// <summary>The lose panel's upper half: the lost fight's two numbers side by side, and one line saying why it was lost.</summary>
public sealed class LoseExplanation : Behaviour
{
    public GameObject Numbers = null!;
    public Text HeroNumber = null!, OpponentNumber = null!, OpponentCaption = null!, Reason = null!;

    /// <summary>Fills the panel from the fight; with none known (no fight was met), the upper half stays empty.</summary>
    public void Explain(FightNumbers? fight)
    {
        bool known = fight is { } f && f.LoseReason.Length > 0;
        Numbers.SetActive(known);
        Reason.gameObject.SetActive(known);
        if (!known) return;
        var lost = fight!.Value;
        HeroNumber.text = lost.heroText;
        OpponentNumber.text = NumberStrings.Of(lost.opponent);
        OpponentCaption.text = lost.boss ? "Boss" : "Enemy";
        Reason.text = lost.LoseReason;
    }
}
