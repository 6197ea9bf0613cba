using Raylib_cs;

namespace NumberIsles.Desktop.Controls;

/// <summary>One game pad as the host sees it this frame.</summary>
public interface IGamepad
{
    /// <summary>Looks for a pad again; a pad plugged in or pulled out while the game runs is seen here.</summary>
    void Poll();

    /// <summary>True while a pad is plugged in.</summary>
    bool connected { get; }

    /// <summary>True while the button is held.</summary>
    bool IsDown(GamepadButton button);

    /// <summary>The axis from -1 to 1 (sticks: right and down are positive).</summary>
    float Axis(GamepadAxis axis);
}
