namespace NumberIsles.Engine;

// The mouse's other buttons: tools pan or drag with them. They never press interface elements; the pointer does.
public static partial class Input
{
    /// <summary>True while the right mouse button is held.</summary>
    public static bool rightButtonHeld { get; private set; }
    /// <summary>True while the middle mouse button (the wheel) is held.</summary>
    public static bool middleButtonHeld { get; private set; }

    /// <summary>Reports the right and middle mouse buttons for the coming frame; the pointer's position is shared.</summary>
    public static void SetOtherButtons(bool right, bool middle)
    {
        rightButtonHeld = right;
        middleButtonHeld = middle;
    }
}
