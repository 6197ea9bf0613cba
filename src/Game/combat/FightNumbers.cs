using System.Globalization;

namespace NumberIsles;

/// <summary>The two numbers of a fight as they met, and, for a lost one, why it was lost in words.</summary>
public readonly record struct FightNumbers(float hero, int opponent, bool boss)
{
    /// <summary>The hero's number as its label showed it.</summary>
    public int heroShown => HeroNumber.Shown(hero);

    // A fraction that rounds up to the opponent's number showed the same digits: only the fraction tells them apart.
    private bool fractionDecides => heroShown == opponent && hero != opponent;

    /// <summary>The hero's number as the lose screen writes it: whole, or with the fraction that decided the fight.</summary>
    public string heroText
    {
        get
        {
            if (!fractionDecides) return NumberStrings.Of(heroShown);
            var c = CultureInfo.InvariantCulture;
            var near = hero.ToString("0.##", c);
            // Two places that round to the opponent's own digits would say nothing: show as many as it takes.
            return near == NumberStrings.Of(opponent) ? hero.ToString("0.#######", c) : near;
        }
    }

    /// <summary>One line saying why the hero lost; a won fight has none.</summary>
    public string LoseReason
    {
        get
        {
            if (hero > opponent) return "";
            var them = NumberStrings.Of(opponent);
            if (hero == opponent) return $"{them} against {them} \u2014 a tie loses";
            return fractionDecides ? $"Your {heroText} was just below {them}" : $"Your {heroText} was below {them}";
        }
    }
}
