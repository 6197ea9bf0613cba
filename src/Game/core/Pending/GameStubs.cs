namespace NumberIsles;

// Signatures only, until the audio cues and fighter state machines land in main.
public sealed class AudioManager : Behaviour
{
    public static AudioManager? instance;
    public void Play(string sound) { }
    public void Pause(string sound) { }
}

public enum EPlayerState { run, idle, lose, attack, die, get_hit, win, combo1, combo2, combo3, atk_run, Laugh, endless_runattack }
public enum EEnemyState { run, idle, lose, attack, die, get_hit, win, die3 }
public enum EBossState { run, idle, lose, attack, die, get_hit, win }
public enum EBigBossState { idle, attack, die, get_hit }

public class PlayerAnim : Behaviour
{
    public EPlayerState CurrentState = EPlayerState.idle;
    public SkeletonAnimation? anim;
    public void ChangeAnimationState(int strackId, EPlayerState newState, bool loop, float timeScale) { }
}

public class EnemyAnim : Behaviour
{
    public EEnemyState CurrentState = EEnemyState.idle;
    public SkeletonAnimation? anim;
    public void ChangeAnimationState(int strackId, EEnemyState newState, bool loop, float timeScale) { }
}

public class BossAnim : Behaviour
{
    public EBossState CurrentState = EBossState.idle;
    public SkeletonAnimation? anim;
    public void ChangeAnimationState(int strackId, EBossState newState, bool loop, float timeScale) { }
}

public class BigBossAnim : Behaviour
{
    public EBigBossState CurrentState = EBigBossState.idle;
    public SkeletonAnimation? anim;
    public void ChangeAnimationState(int strackId, EBigBossState newState, bool loop, float timeScale) { }
}
