namespace NumberIsles;

/// <summary>Keyboard use of the endless screens: Enter presses the open panel's main button (the arrows and WASD steer through the joystick).</summary>
public sealed class EndlessKeyboard : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Enter)) MainButton.PressTop(transform);
    }
}
