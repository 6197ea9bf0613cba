using Raylib_cs;

namespace NumberIsles.Desktop.Controls;

/// <summary>The first pad raylib reports, looked for again every frame so that hot-plugging works.</summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Slots = 4;
    private int _slot = -1;

    public void Poll()
    {
        if (_slot >= 0 && Raylib.IsGamepadAvailable(_slot)) return;
        _slot = -1;
        for (int i = 0; i < Slots; i++)
            if (Raylib.IsGamepadAvailable(i)) { _slot = i; return; }
    }

    public bool connected => _slot >= 0;

    public bool IsDown(GamepadButton button) => _slot >= 0 && Raylib.IsGamepadButtonDown(_slot, button);

    public float Axis(GamepadAxis axis) => _slot >= 0 ? Raylib.GetGamepadAxisMovement(_slot, axis) : 0f;
}
