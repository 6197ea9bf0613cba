using System.Globalization;

namespace NumberIsles;

/// <summary>The two numbers of a fight as they met, and, for a lost one, why it was lost in words.</summary>
public readonly record struct FightNumbers(float hero, int opponent, bool boss)
{
    /// <summary>The hero's number as its label showed it.</summary>
    public int heroShown => HeroNumber.Shown(hero);

    /// <summary>One line saying why the hero lost; a won fight has none.</summary>
    public string LoseReason
    {
        get
        {
            if (hero > opponent) return "";
            var them = NumberStrings.Of(opponent);
            if (hero == opponent) return $"{them} against {them} \u2014 a tie loses";
            // A number that only rounds up to theirs showed the same digits: say how far below it really was.
            if (heroShown == opponent) return $"Your {hero.ToString("0.##", CultureInfo.InvariantCulture)} was just below {them}";
            return $"Your {NumberStrings.Of(heroShown)} was below {them}";
        }
    }
}
