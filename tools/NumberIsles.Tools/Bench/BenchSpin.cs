namespace NumberIsles.Tools.Bench;

/// <summary>Turns its object, so every frame's transforms are new.</summary>
internal sealed class BenchSpin : Behaviour
{
    public float speed;

    protected override void Update() => transform.localRotation += speed * Time.deltaTime;
}
