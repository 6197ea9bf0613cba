/*
 * Routes kills and pickups to their reward offers and refreshes the number label. A kill arrives
 * through UpdateScore and opens the popup once KillsPerReward is reached, while a pickup goes
 * straight to the rewarded video through Offer. The label shows the new number only when its shake
 * completes.
 */
namespace NumberIsles;

// The hero's number label and the reward offers that kills and pickups make.
public sealed partial class PlayerDLCMode
{
    /// <summary>Shows a changed <see cref="PlayerScore"/> after the kill-reward test; the label settles 0.5 s later.</summary>
    public void UpdateScore()
    {
        ChecktoShowRewardSkin(false);
        if (ScroreTxt == null) return;
        ScroreTxt.transform.TweenShakeScale(0.5f, new Vector3(1.5f), 5, 90f, false).OnComplete(_updateScoreUI);
    }

    private void UpdateScoreUI()
    {
        if (ScroreTxt == null) return;
        ScroreTxt.transform.localScale = Vector3.One;
        ScroreTxt.text = NumberStrings.Of(PlayerScore);
    }

    private void ChecktoShowRewardSkin(bool Reward)
    {
        var ui = UIEndLessMode.Instance;
        if (!Reward)
        {
            if (KillCount < KillsPerReward) return;
            ui?.ShowPopUPReward("character/1." + Random.Range(3, 8), "weapon/1." + Random.Range(3, 8));
            // The count starts again even if the popup declined to open.
            KillCount = 0;
            return;
        }
        // The first three pickups offer looks 6, 7 and 8 in turn; later ones draw body and weapon
        // separately from 3 to 7, as the upper bound 8 is excluded.
        if (!Show1 && !Show2 && !Show3) { Offer(ui, "character/1.6", "weapon/1.6"); Show1 = true; }
        else if (Show1 && !Show2 && !Show3) { Offer(ui, "character/1.7", "weapon/1.7"); Show2 = true; }
        else if (Show1 && Show2 && !Show3) { Offer(ui, "character/1.8", "weapon/1.8"); Show3 = true; }
        else if (Show1 && Show2 && Show3)
        {
            int a = Random.Range(3, 8), b = Random.Range(3, 8);
            Offer(ui, "character/1." + a, "weapon/1." + b);
        }
    }

    private static void Offer(UIEndLessMode? ui, string skin, string weapon)
    {
        if (ui == null) return;
        // GrantReward reads these names when the video pays out, so they must be set before the
        // claim starts.
        ui._CurrentSkinReward = skin;
        ui._CurrentWeaponSkinReward = weapon;
        ui.OnClaimSkin();
    }
}
