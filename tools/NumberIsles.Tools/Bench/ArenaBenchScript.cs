namespace NumberIsles.Tools.Bench;

/// <summary>The endless arena steered round in a fixed pattern of arrow keys, optionally filled up to a crowd of enemies first.</summary>
internal sealed class ArenaBenchScript(int enemies) : BenchScript
{
    private static readonly Key[] Course = { Key.Right, Key.Up, Key.Left, Key.Down, Key.Left, Key.Up, Key.Right, Key.Down };
    private int _leg = -1;

    public override string scene => SceneEndlessData.SceneName;

    public override void Begin()
    {
        var map = MapController.Instance;
        if (map == null || enemies <= 0) return;
        int alive = 0;
        foreach (var e in Object.FindObjectsOfType<EnemyBehavior>()) if (e.gameObject.activeInHierarchy) alive++;
        if (enemies > alive) map.SpawmEnemy(enemies - alive);
    }

    public override void Step(int frame, float seconds)
    {
        int leg = (int)(seconds / 1.5f) % Course.Length;
        if (leg == _leg) return;
        if (_leg >= 0) Input.SetKey(Course[_leg], false);
        Input.SetKey(Course[leg], true);
        _leg = leg;
        // Panels (lose, reward) take Enter for their main button.
        if (leg == 0) Tap(Key.Enter);
    }
}
