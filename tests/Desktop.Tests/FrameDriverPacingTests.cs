using NumberIsles.Desktop.Frames;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Tests;

/// <summary>The frame driver against a window of its own making, on a clock the test drives: how often it draws.</summary>
public class FrameDriverPacingTests
{
    // A window whose frames take exactly what the driver's rate allows.
    private sealed class FakeSurface : IFrameSurface
    {
        private double _period, _frameStart, _lastStart = -1;
        public double now;
        public bool hidden { get; set; }
        public int rate { get; private set; } = -1;
        public int presented, kept;
        public bool showsParts { get; set; }
        public readonly List<ScreenRect> parts = new();
        public int partsPresented, cleared;
        public int width => 540;
        public int height => 960;
        public float frameSeconds { get; private set; }
        public void SetRate(int framesPerSecond)
        {
            rate = framesPerSecond;
            _period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.001;
        }
        public string? ReadInput()
        {
            _frameStart = now;
            frameSeconds = _lastStart < 0 ? 0f : (float)(now - _lastStart);
            _lastStart = now;
            return null;
        }
        public void BeginDrawing(bool clear) => cleared += clear ? 1 : 0;
        public bool SaveScreenshot(string path) => true;
        public void Present() { presented++; now = _frameStart + _period; }
        public void PresentParts(IReadOnlyList<ScreenRect> shown)
        {
            partsPresented++;
            parts.AddRange(shown);
            now = _frameStart + _period;
        }
        public void Discard() { }
        public void Keep() { kept++; now = _frameStart + _period; }
    }

    private sealed class Drifter : Behaviour
    {
        public float speed;
        protected override void Update() => transform.position += new Vector3(speed * Time.deltaTime, 0f, 0f);
    }

    // A camera and one picture that drifts across at the given speed (world units a second; 0 stands still).
    private sealed class OnePicture(float speed) : ISceneData
    {
        public void Build(Scene scene)
        {
            new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 8f;
            var d = new Drawing("square", 100, 100);
            d.Rect(0, 0, 100, 100, Paint.Fill(Color.red));
            var picture = new GameObject("square");
            picture.AddComponent<SpriteRenderer>().sprite = Sprite.FromDrawing(d);
            picture.AddComponent<Drifter>().speed = speed;
        }
    }

    public static TheoryData<bool, float, int, int, int> Cases => new()
    {
        // hidden, speed (4 pixels a frame at 150 a second), rate kept, least and most frames drawn a second
        { false, 10f, 150, 149, 150 },
        { false, 0f, 150, 1, 150 / FrameDriver.RepairFrames + 1 },
        { true, 10f, FrameDriver.HiddenRate, FrameDriver.HiddenRate, FrameDriver.HiddenRate },
        { true, 0f, FrameDriver.HiddenRate, 0, FrameDriver.HiddenRate },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_draws_at_the_games_rate_while_seen_keeps_a_still_picture_and_draws_a_few_frames_a_second_while_hidden(
        bool hidden, float speed, int rate, int leastDrawnASecond, int mostDrawnASecond)
    {
        Runtime.Reset();
        SceneManager.AddToBuild("one", 0, () => new OnePicture(speed));
        Application.targetFrameRate = 150;
        SceneManager.LoadScene("one");
        var surface = new FakeSurface { hidden = hidden };
        var renderer = new Hosting.HeadlessRenderer();
        var driver = new FrameDriver(surface, renderer, []);
        driver.Frame();
        driver.Frame();
        int drawnBefore = (int)renderer.frames;
        float gameBefore = Time.time;

        const double Seconds = 10;
        double start = surface.now;
        while (surface.now - start < Seconds) driver.Frame();

        Assert.Equal(rate, surface.rate);
        int drawn = (int)renderer.frames - drawnBefore;
        Assert.InRange(drawn, leastDrawnASecond * Seconds - 1, mostDrawnASecond * Seconds + 1);
        // Seen or not, the game's time goes on with the clock: what it does meanwhile is its own pause rules' business.
        Assert.InRange(Time.time - gameBefore, Seconds - 0.5, Seconds + 0.5);
    }

    // A window showing parts draws its repairs whole, bars and all; otherwise they patch the kept picture all over.
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 300 / FrameDriver.RepairFrames - 1, 300 / FrameDriver.RepairFrames + 1)]
    public void A_drifting_picture_is_drawn_again_only_where_it_moved_and_a_window_that_shows_parts_is_sent_only_those(
        bool windowShowsParts, int leastWhole, int mostWhole)
    {
        Runtime.Reset();
        SceneManager.AddToBuild("one", 0, () => new OnePicture(10f));
        Application.targetFrameRate = 150;
        SceneManager.LoadScene("one");
        var surface = new FakeSurface { showsParts = windowShowsParts };
        var renderer = new Hosting.HeadlessRenderer();
        var driver = new FrameDriver(surface, renderer, []);
        driver.Frame();
        int wholeBefore = surface.cleared;

        const int Frames = 300;
        for (int i = 0; i < Frames; i++) driver.Frame();

        // Every frame moves the picture; the whole window is drawn only to repair it now and then.
        int whole = surface.cleared - wholeBefore;
        Assert.InRange(whole, leastWhole, mostWhole);
        int patched = Frames - whole;
        Assert.Equal(windowShowsParts ? 0 : patched, (int)renderer.patches);
        Assert.Equal(windowShowsParts ? patched : 0, surface.partsPresented);
        var viewport = ScreenRect.Letterbox(surface.width, surface.height);
        foreach (var part in surface.parts)
        {
            Assert.Equal(part, part.Within(viewport));
            Assert.True(part.width * part.height < viewport.width * viewport.height / 20, $"{part} is far larger than the picture");
        }
    }

    [Fact]
    public void The_background_work_starts_once_after_the_first_frame_is_shown()
    {
        Runtime.Reset();
        SceneManager.AddToBuild("one", 0, () => new OnePicture(0f));
        SceneManager.LoadScene("one");
        var started = new List<string>();
        var driver = new FrameDriver(new FakeSurface(), new Hosting.HeadlessRenderer(), [() => started.Add("sounds"), () => started.Add("levels"), () => started.Add("audio")]);
        driver.Prepare(2, 540, 960);
        Assert.Empty(started);
        for (int i = 0; i < 5; i++) driver.Frame();
        Assert.Equal(["sounds", "levels", "audio"], started);
    }
}
