using NumberIsles.Desktop.Frames;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Tests;

/// <summary>How the driver tells a frame that looks like the picture on screen, one changed in parts, and one changed as a whole.</summary>
public class FrameRecordingTests
{
    private static readonly Sprite Picture = Sprite.FromDrawing(new Drawing("square", 10, 10));
    private static readonly Sprite Backdrop = Sprite.FromDrawing(new Drawing("backdrop", 10, 10));
    // 960 pixels show 16 world units: 60 pixels a unit.
    private static readonly ScreenRect Window = new(0, 0, 540, 960);
    private static readonly CameraView Camera = new(Vector2.Zero, 8f, Color.black);

    private static FrameRecording Frame(float shiftPixels = 0f, Color? tint = null, CameraView? camera = null, bool extra = false)
    {
        var r = new FrameRecording();
        r.BeginFrame(camera ?? Camera);
        r.BeginSpace(RenderSpace.World);
        r.DrawQuad(Backdrop, Matrix3x2.CreateScale(9f, 16f) * Matrix3x2.CreateTranslation(-4.5f, -8f), UvRect.Full, Color.white);
        r.DrawQuad(Picture, Matrix3x2.CreateTranslation(shiftPixels / 60f, 0f), UvRect.Full, tint ?? Color.white);
        if (extra) r.DrawText("1", Matrix3x2.Identity, 1f, Color.white, TextAlign.Center, Color.black, 0f);
        r.EndFrame();
        return r;
    }

    public static TheoryData<string, FrameRecording, FrameRecording.Change> Cases => new()
    {
        { "the same draws", Frame(), FrameRecording.Change.None },
        { "a picture half a pixel away", Frame(shiftPixels: 0.5f), FrameRecording.Change.None },
        { "a picture 12 pixels away", Frame(shiftPixels: 12f), FrameRecording.Change.Part },
        { "a picture a shade darker", Frame(tint: new Color(0.9f, 0.9f, 0.9f)), FrameRecording.Change.Part },
        { "the camera moved", Frame(camera: new CameraView(new Vector2(0.5f, 0f), 8f, Color.black)), FrameRecording.Change.Whole },
        { "one more draw", Frame(extra: true), FrameRecording.Change.Whole },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_is_compared_with_the_picture_on_screen(string @case, FrameRecording next, FrameRecording.Change expected)
    {
        var damage = new List<ScreenRect>();
        Assert.True(expected == next.Compare(Frame(), Window, damage), @case);
        if (expected != FrameRecording.Change.Part) return;
        // Only the small picture's old and new places are drawn again, not the backdrop around them.
        var d = Assert.Single(damage);
        Assert.True(d.x <= 270f && d.y <= 420f && d.x + d.width >= 330f && d.y + d.height >= 480f, $"{@case}: {d} misses the picture");
        Assert.True(d.width * d.height < 100f * 100f, $"{@case}: {d} is far larger than the picture");
    }
}
