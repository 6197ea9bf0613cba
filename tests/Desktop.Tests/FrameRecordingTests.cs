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

    // Pictures given as window pixels: left, top, width, height.
    private static FrameRecording Pictures(params (float left, float top, float w, float h)[] pictures)
    {
        var r = new FrameRecording();
        r.BeginFrame(Camera);
        r.BeginSpace(RenderSpace.World);
        r.DrawQuad(Backdrop, Matrix3x2.CreateScale(9f, 16f) * Matrix3x2.CreateTranslation(-4.5f, -8f), UvRect.Full, Color.white);
        foreach (var (left, top, w, h) in pictures)
            r.DrawQuad(Picture, Matrix3x2.CreateScale(w / 60f, h / 60f) * Matrix3x2.CreateTranslation((left - 270f) / 60f, (480f - top - h) / 60f), UvRect.Full, Color.white);
        r.EndFrame();
        return r;
    }

    // A sail creeps right by `creep` pixels a frame and a flag hangs off its left end; a bird hops to and fro off to
    // the sail's right for the first `away` frames, then lands across the sail's right end (or far below it).
    private static FrameRecording Sky(int frame, float creep, int away, bool crossing, float sailWidth)
    {
        return Pictures(
            (180f + creep * frame, 300f, sailWidth, 60f),
            (150f + creep * frame, 340f, 40f, 60f),
            frame <= away ? (380f + 12f * (frame % 2), 300f, 30f, 60f) : crossing ? (260f, 300f, 30f, 60f) : (440f, 700f, 30f, 60f));
    }

    public enum Sail { Grown, Kept, Untouched }

    public static TheoryData<string, float, int, bool, float, Sail> Creeping => new()
    {
        // case, creep in pixels a frame, frames the bird stays away, whether it then crosses the sail, the sail's width,
        // how the patch treats the sail
        { "a still sail crossed by the bird", 0f, 0, true, 100f, Sail.Kept },
        { "a creeping sail crossed by the bird", 0.6f, 0, true, 100f, Sail.Grown },
        { "a sail that crept unseen for four frames, then crossed", 0.9f, 4, true, 100f, Sail.Grown },
        { "a creeping sail the bird never comes near", 0.6f, 0, false, 100f, Sail.Untouched },
        { "a creeping sail too wide to grow over, crossed by the bird", 0.6f, 0, true, 300f, Sail.Kept },
    };


    private static List<Matrix3x2> PlacesOf(FrameRecording r)
    {
        var places = new QuadPlaces();
        r.Replay(places);
        return places.quads;
    }

    [Theory]
    [MemberData(nameof(Creeping))]
    public void A_patch_that_crosses_a_creeping_picture_draws_it_whole_or_just_where_the_screen_shows_it(
        string @case, float creep, int away, bool crossing, float sailWidth, Sail expected)
    {
        var damage = new List<ScreenRect>();
        var first = Sky(0, creep, away, crossing, sailWidth);
        var shown = first;
        for (int frame = 1; frame <= away + 1; frame++)
        {
            var next = Sky(frame, creep, away, crossing, sailWidth);
            Assert.True(FrameRecording.Change.Part == next.Compare(shown, Window, damage), $"{@case}, frame {frame}");
            shown = next;
        }
        var firstPlaces = PlacesOf(first);
        var drawnPlaces = PlacesOf(shown);
        float end = away + 1;
        // The sail and the flag, from where they were first drawn to where they are now.
        var pictures = new[] { new ScreenRect(180f, 300f, sailWidth + creep * end, 60f), new ScreenRect(150f, 340f, 40f + creep * end, 60f) };
        for (int p = 0; p < pictures.Length; p++)
        {
            var picture = pictures[p];
            bool whole = damage.Exists(d => d.x <= picture.x && d.y <= picture.y
                                          && d.x + d.width >= picture.x + picture.width && d.y + d.height >= picture.y + picture.height);
            bool touched = damage.Exists(d => d.x < picture.x + picture.width && picture.x < d.x + d.width
                                           && d.y < picture.y + picture.height && picture.y < d.y + d.height);
            bool kept = drawnPlaces[p + 1] == firstPlaces[p + 1];
            // No seam: a patch that reaches a picture draws all of it anew, or draws it just where the screen shows it.
            Assert.True(!touched || whole || kept, $"{@case}: picture {p} is cut by {string.Join(", ", damage)}");
            if (p > 0) continue;
            var treated = whole ? Sail.Grown : touched ? Sail.Kept : Sail.Untouched;
            Assert.True(expected == treated, $"{@case}: the sail is {treated}, damage {string.Join(", ", damage)}");
        }
        Assert.True(damage.Sum(d => d.width * d.height) < Window.width * Window.height / 4f, $"{@case}: far too much is drawn again");

        // Drawn whole, every picture goes where it now is.
        shown.DrawnWhole();
        Assert.Equal(PlacesOf(Sky(away + 1, creep, away, crossing, sailWidth)), PlacesOf(shown));
    }
}
