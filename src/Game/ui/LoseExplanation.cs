namespace NumberIsles;

/// <summary>The lose panel's upper half: the lost fight's two numbers side by side, and one line saying why it was lost.</summary>
public sealed class LoseExplanation : Behaviour
{
    public GameObject Numbers = null!;
    public Text HeroNumber = null!, OpponentNumber = null!, OpponentCaption = null!, Reason = null!;

    private float _numberSize, _reasonSize;

    /// <summary>Fills the panel from the fight; with none known (no fight was met), the upper half stays empty.</summary>
    public void Explain(FightNumbers? fight)
    {
        string reason = fight?.LoseReason ?? "";
        bool known = reason.Length > 0;
        Numbers.SetActive(known);
        Reason.gameObject.SetActive(known);
        if (!known) return;
        var lost = fight!.Value;
        if (_numberSize == 0f) (_numberSize, _reasonSize) = (HeroNumber.fontSize, Reason.fontSize);
        // A long number or line is set smaller rather than run out of its box.
        LabelFit.Write(HeroNumber, lost.heroText, _numberSize);
        LabelFit.Write(OpponentNumber, NumberStrings.Of(lost.opponent), _numberSize);
        OpponentCaption.text = lost.boss ? "Boss" : "Enemy";
        LabelFit.Write(Reason, reason, _reasonSize);
    }
}
