namespace NumberIsles.Game.Tests;

/// <summary>Presses on interface elements the way the window reports them.</summary>
public static class Taps
{
    /// <summary>A press and release at the middle of an interface element, a frame apart.</summary>
    public static void Touch(RectTransform element)
    {
        var at = Viewport.CanvasToWindow(element.canvasCenter);
        Input.SetPointer(at, true);
        Runtime.Step(1 / 60f);
        Input.SetPointer(at, false);
        Runtime.Step(1 / 60f);
    }
}
