/*
 * Plays out a fight through animation events rather than timers. On a win the hero's strike sends
 * "hit" and "final" to the opponent, whose finished death animation calls PlayerWin. On a loss the
 * opponent attacks, and its strike puts the hero into "get hit", then "die", then the losing
 * screen.
 */
using System.Collections;

namespace NumberIsles;

// The fight: deciding, striking, being struck, and the end of the level.
public sealed partial class PlayerController
{
    /// <summary>
    /// Win was settled at contact by a strict comparison, so a tie loses and nothing during the
    /// wait can change the outcome.
    /// </summary>
    private IEnumerator FightingState(int TimeCheck, bool Win, int BotScore)
    {
        yield return new WaitForSeconds(TimeCheck);
        if (Win)
        {
            // Added before the blow lands; the label follows once PlayerWin calls UpdateScore.
            CurentScore += BotScore;
            AttackEnemy();
            yield break;
        }
        if (!Bot) yield break;
        Bot!.GetComponent<LevelOpponent>()?.AttackPlayer();
    }

    private void AttackEnemy()
    {
        var strike = Random.Range(0, 4) switch
        {
            0 => EPlayerState.combo1,
            1 => EPlayerState.combo2,
            2 => EPlayerState.combo3,
            _ => EPlayerState.attack,
        };
        playerAnim.ChangeAnimationState(0, strike, false, 1f);
    }

    private void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var name = trackEntry.animation.name;
        // These are the skeleton's own animation names, so the third combo has a space here,
        // unlike the enum member. Events from other animations are ignored.
        if (name != "combo1" && name != "combo2" && name != "combo 3" && name != "attack") return;
        if (e.name == "hit")
        {
            AudioManager.instance?.Play(AudioManager.RandomSlash());
            OnBot(hit: true);
        }
        else if (e.name == "final")
        {
            AudioManager.instance?.Play(AudioManager.RandomSlash());
            OnBot(hit: false);
        }
    }

    private void OnBot(bool hit)
    {
        if (!Bot) return;
        var opponent = Bot!.GetComponent<LevelOpponent>();
        if (opponent == null) return;
        if (hit) opponent.OnGetHit();
        else opponent.OnDead();
    }

    public void PlayerWin(string? BotcurrentWp)
    {
        if (BotcurrentWp != null) StartCoroutine(UpdatePlayerSkin(BotcurrentWp));
        var gc = GameController.Instance;
        // The last opponent ends the level, so the tile panel and the move to the next bridge are
        // skipped.
        if (isLastBot)
        {
            playerAnim.ChangeAnimationState(0, EPlayerState.win, true, 1f);
            Invoke(Endgame, 2f);
            AudioManager.instance?.Play(GameAudio.Victory(Random.Range(1, 5)));
            return;
        }
        UpdateScore();
        if (gc != null) gc.UI.ShowPanel();
        playerAnim.ChangeAnimationState(0, EPlayerState.idle, true, 1f);
        if (gc != null) gc.SetCameraToBridge(gc.CurrentBridge + 1);
    }

    private void Endgame() => GameController.Instance?.UI.OnEndGameWin();

    private void OnAnimationComplete(TrackEntry trackEntry)
    {
        var name = trackEntry.animation.name;
        if (name == "die") GameController.Instance?.UI.OnEndGameLose();
        else if (name == "get hit") playerAnim.ChangeAnimationState(0, EPlayerState.die, false, 1f);
    }

    protected override void OnDestroy()
    {
        // Nothing was attached if the hero is destroyed before its delayed setup ran.
        if (_subscribed == null) return;
        _subscribed.Event -= OnAnimationEvent;
        _subscribed.Complete -= OnAnimationComplete;
        _subscribed = null;
    }
}
