/*
 * Dresses the pickup anew each time it is enabled, so a reused object gets a fresh sprite, the
 * current remote reward value and its label. OnEnable also starts the coroutine that moves the
 * material's dissolve amount from 1 to 0 over Duration.
 */
using System.Collections;

namespace NumberIsles;

/// <summary>The endless pickup: a random look, the reward multiplier as "X" and a number, and a dissolve-in on every spawn.</summary>
public sealed class Bonus : Behaviour
{
    public enum Method
    {
        Add = 0,
        Minus = 1,
        Mutiply = 2,
    }

    public Sprite[] ListSprite = Array.Empty<Sprite>();
    public SpriteRenderer? MainSprite;
    public Method method;
    public int ScoreBonus;
    public WorldText? Txt;
    public Material? BurnEFX;
    public float Duration = 0.5f;

    protected override void OnEnable()
    {
        StartCoroutine(DecreaseValue());
        if (ListSprite.Length > 0 && MainSprite != null) MainSprite.sprite = ListSprite[Random.Range(0, ListSprite.Length)];
        ScoreBonus = FirebaseRemoteData.Reward_Ads_Value;
        // Overwrites whatever the scene data chose, so an enabled bonus is a multiplier.
        method = Method.Mutiply;
        if (Txt != null) Txt.text = "X" + ScoreBonus;
    }

    private IEnumerator DecreaseValue()
    {
        const float start = 1f, end = 0f;
        float timer = 0f;
        while (timer < Duration)
        {
            timer += Time.deltaTime;
            // With Duration 0.5 and timer 0.25 this gives 0.5. The clamp stops a long frame from
            // going below 0.
            BurnEFX?.SetFloat(Material.DissolveAmount, start + (end - start) * Mathf.Clamp01(timer / Duration));
            yield return null;
        }
        BurnEFX?.SetFloat(Material.DissolveAmount, end);
    }
}
