using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Frames;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Raster;
using NumberIsles.Desktop.Rendering;
using Raylib_cs;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace NumberIsles.Tools.Bench;

/// <summary>
/// Times N sprite quads through the whole frame (runtime step, pipeline, atlas renderer) against
/// raylib drawing the same sprites at the same places straight from one sprite sheet, and counts the
/// frame's allocations. The two alternate in rounds; the median and the best round of each are shown.
/// </summary>
public sealed class BenchMode(int quads)
{
    private const int Warmup = 200;
    private const int Rounds = 9;
    private const int FramesPerRound = 120;

    public int Run()
    {
        int n = quads;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, WindowHost.Title + " bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("bench: no window could be opened."); return 2; }
        Raylib.SetTargetFPS(0);
        try
        {
            var typefaces = Typefaces.Load();
            Runtime.Reset();
            Debug.SetSinks(new ConsoleLogSink());
            SceneManager.AddToBuild(BenchScene.Name, 0, () => new BenchScene(n));
            SceneManager.LoadScene(BenchScene.Name);
            using var renderer = new RaylibRenderer(typefaces);
            var driver = new FrameDriver(new WindowSurface(readInput: false), renderer, []) { fixedStep = 1f / 60f };
            var raw = new RawQuads(n, typefaces);

            for (int i = 0; i < Warmup; i++) { driver.Frame(); raw.Frame(); }
            var pipeline = new FrameTimes(Rounds);
            var rawTimes = new FrameTimes(Rounds);
            long allocated = 0;
            for (int r = 0; r < Rounds; r++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                for (int i = 0; i < FramesPerRound; i++) driver.Frame();
                pipeline.Add(clock.Elapsed.TotalMilliseconds / FramesPerRound);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                clock.Restart();
                for (int i = 0; i < FramesPerRound; i++) raw.Frame();
                rawTimes.Add(clock.Elapsed.TotalMilliseconds / FramesPerRound);
            }
            raw.Dispose();
            var stats = renderer.lastStats;
            double bestPipeline = pipeline.Quantile(0), bestRaw = rawTimes.Quantile(0);
            Console.WriteLine($"bench: {n} quads, {Rounds} rounds of {FramesPerRound} frames each side, window {WindowHost.DefaultWidth}x{WindowHost.DefaultHeight}");
            Console.WriteLine($"  pipeline : median {pipeline.Median():F3} ms a frame, best {bestPipeline:F3} ms ({1000 / bestPipeline:F0} fps), {stats.quads} quads, {stats.textureSwitches} texture switches");
            Console.WriteLine($"  raw      : median {rawTimes.Median():F3} ms a frame, best {bestRaw:F3} ms ({1000 / bestRaw:F0} fps)");
            Console.WriteLine($"  ratio    : median {pipeline.Median() / rawTimes.Median():F2}x, best {bestPipeline / bestRaw:F2}x");
            Console.WriteLine($"  allocated: {(double)allocated / (Rounds * FramesPerRound):F1} bytes a frame in steady state");
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>The bench scene's sprites at the same sizes and places, from one sheet through raylib's own textured-quad call.</summary>
    private sealed class RawQuads : IDisposable
    {
        private readonly Texture2D _texture;
        private readonly Rectangle[] _cells;
        private readonly Vector2[] _pos;
        private readonly float[] _speed;
        private float _time;

        public RawQuads(int n, Typefaces typefaces)
        {
            var rasterizer = new DrawingRasterizer(typefaces);
            var images = new List<RasterImage>();
            foreach (var name in BenchScene.Sprites)
            {
                var sprite = GameSprites.Get(name);
                float scale = WindowHost.DefaultHeight / (2f * BenchScene.CameraSize) / sprite.pixelsPerUnit;
                images.Add(rasterizer.Rasterize(sprite.drawing!, scale));
            }
            _texture = Sheet(images, out _cells);
            // The same draws, in the same order, as the bench scene makes.
            var rng = new System.Random(1);
            _pos = new Vector2[n];
            _speed = new float[n];
            for (int i = 0; i < n; i++)
            {
                _pos[i] = new Vector2((float)rng.NextDouble() * WindowHost.DefaultWidth, (float)rng.NextDouble() * WindowHost.DefaultHeight);
                _speed[i] = (float)(rng.NextDouble() * 180 - 90);
            }
        }

        public void Frame()
        {
            _time += 1f / 60f;
            var white = new Raylib_cs.Color(255, 255, 255, 255);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(46, 196, 214, 255));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            for (int i = 0; i < _pos.Length; i++)
            {
                var src = _cells[i % _cells.Length];
                Raylib.DrawTexturePro(_texture, src, new Rectangle(_pos[i].X, _pos[i].Y, src.Width, src.Height),
                    new Vector2(src.Width / 2f, src.Height / 2f), _time * _speed[i], white);
            }
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        }

        public void Dispose() => Raylib.UnloadTexture(_texture);

        // The pictures side by side on one texture, as a sprite sheet would hold them.
        private static Texture2D Sheet(List<RasterImage> images, out Rectangle[] cells)
        {
            int w = 0, h = 0;
            foreach (var img in images) { w += img.width + 2; h = System.Math.Max(h, img.height); }
            var image = Raylib.GenImageColor(w, h, new Raylib_cs.Color(0, 0, 0, 0));
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            cells = new Rectangle[images.Count];
            int x = 0;
            for (int i = 0; i < images.Count; i++)
            {
                var img = images[i];
                Raylib.UpdateTextureRec(tex, new Rectangle(x, 0, img.width, img.height), img.rgba);
                cells[i] = new Rectangle(x, 0, img.width, img.height);
                x += img.width + 2;
            }
            return tex;
        }
    }
}
