namespace NumberIsles;

/// <summary>Spins an interface decoration about its own axis: counter-clockwise when <see cref="Left"/>, else clockwise.</summary>
public sealed class RotateUpdate : Behaviour
{
    public float rotationSpeed = 10f;
    public bool Left;

    protected override void Update()
    {
        float step = rotationSpeed * Time.deltaTime;
        transform.localRotation += Left ? step : -step;
    }
}
