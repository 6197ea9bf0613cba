namespace NumberIsles.Engine;

/// <summary>
/// A flat shade over the whole canvas behind a panel: it dims everything at once while the panel itself grows in,
/// and takes every press that is not meant for the panel.
/// </summary>
public sealed class Backdrop : Graphic
{
    private static readonly Matrix3x2 WholeCanvas =
        Matrix3x2.CreateScale(Canvas.ReferenceRect.width, Canvas.ReferenceRect.height)
        * Matrix3x2.CreateTranslation(Canvas.ReferenceRect.x, Canvas.ReferenceRect.y);

    protected internal override void OnDraw(IRenderer renderer)
    {
        if (color.a > 0f) renderer.DrawRect(WholeCanvas, color);
    }

    protected internal override bool Raycast(Vector2 canvasPoint) => Canvas.ReferenceRect.Contains(canvasPoint);
}
