/*
 * Dresses the hero by combining a body skin and a weapon skin into one and wearing it on the
 * playerAnim skeleton. SetPlayerSkin does so at once and, outside shown level 0, records the tier
 * in CurrentSkin. The UpdatePlayerSkin coroutine compares the score's tier with that record and
 * redresses only when they differ.
 */
using System.Collections;

namespace NumberIsles;

// The hero's looks: the dress of a level's start and the evolution after won fights.
public sealed partial class PlayerController
{
    public void SetPlayerSkin()
    {
        var anim = playerAnim.anim;
        var data = anim?.skeletonData;
        Skin mixed;
        if (ShownLevel() != 0)
        {
            int tier = HeroTier.Of(CurentScore);
            Skin = HeroTier.Body(tier);
            Weapon = HeroTier.StartWeapon(tier);
            SkinIndex = tier;
            mixed = SkinMixer.Combine(data, "MixSkin", Skin, Weapon);
            CurrentSkin = SkinIndex;
        }
        else
        {
            Skin = "character/1.5";
            Weapon = "weapon/1.5";
            mixed = SkinMixer.Combine(data, "Yasou", Skin, Weapon);
        }
        SkeletonAccess.Wear(anim, mixed);
    }

    private IEnumerator UpdatePlayerSkin(string WeaponSkin)
    {
        if (ShownLevel() == 0) yield break;
        Weapon = WeaponSkin;
        var anim = playerAnim.anim;
        var mixed = new Skin("MixSkin");
        int tier = HeroTier.Of(CurentScore);
        Skin = HeroTier.Body(tier);
        if (HeroTier.HasOwnWeapon(tier)) Weapon = HeroTier.StartWeapon(tier);
        SkinIndex = tier;
        // Only a change of tier redresses the hero; Skin, Weapon and SkinIndex are already
        // assigned by then.
        if (SkinIndex == CurrentSkin) yield break;
        SkinMixer.Add(anim?.skeletonData, mixed, Skin);
        SkinMixer.Add(anim?.skeletonData, mixed, Weapon);
        if (VfxChangeSkin) VfxChangeSkin!.SetActive(true);
        AudioManager.instance?.Play("Evo");
        // Recorded before the wait, so another run started within the 0.3 seconds finds the tier
        // done and repeats neither effect nor sound.
        CurrentSkin = SkinIndex;
        yield return new WaitForSeconds(0.3f);
        SkeletonAccess.Wear(anim, mixed);
    }

    private static int ShownLevel() => PlayerData.Instance?.LevelShowIndex ?? 0;
}
