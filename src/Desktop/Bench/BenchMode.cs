/*
 * Compares the cost of showing a scene of sprites through the game's own frame path with that of
 * an equal number of textured quads sent directly to raylib. Run opens the window, loads the bench
 * scene, builds the renderer and the raw picture, warms both up and then times them in turn.
 * PipelineFrame steps the runtime and draws the result, while RawQuads.Frame only computes angles
 * and calls raylib, so the printed ratio is what the engine adds on top.
 */
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Raster;
using NumberIsles.Desktop.Rendering;
using Raylib_cs;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace NumberIsles.Desktop.Bench;

/// <summary>
/// Times N sprite quads through the whole frame (runtime step, pipeline, atlas renderer) against
/// raylib drawing the same N quads straight from one texture, and counts the frame's allocations.
/// The two alternate in rounds and the best round of each counts, so a busy machine skews neither.
/// </summary>
public sealed class BenchMode(HostOptions options)
{
    /// <summary>
    /// Untimed frames of each kind, which keep first-use work such as JIT compilation out of the
    /// rounds.
    /// </summary>
    private const int Warmup = 200;
    private const int Rounds = 5;
    private const int FramesPerRound = 120;

    /// <summary>
    /// Gives the process result: 2 when no window opens, 0 once the figures are printed, whatever
    /// they are.
    /// </summary>
    public int Run()
    {
        int n = options.benchQuads;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, WindowHost.Title + " bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("bench: no window could be opened."); return 2; }
        // Zero lifts raylib's frame-rate cap; with a cap, EndDrawing would wait and both sides
        // would measure the wait.
        Raylib.SetTargetFPS(0);
        try
        {
            var typefaces = Typefaces.Load();
            Runtime.Reset();
            Debug.SetSinks(new ConsoleLogSink());
            SceneManager.AddToBuild(BenchScene.Name, 0, () => new BenchScene(n));
            SceneManager.LoadScene(BenchScene.Name);
            using var renderer = new RaylibRenderer(typefaces);
            var raw = new RawQuads(n, typefaces);

            for (int i = 0; i < Warmup; i++) { PipelineFrame(renderer); raw.Frame(); }
            double bestPipeline = double.MaxValue, bestRaw = double.MaxValue;
            long allocated = 0;
            for (int r = 0; r < Rounds; r++)
            {
                // This counter covers the current thread only, and the difference is taken before
                // the raw loop starts, so raw frames add nothing to it.
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                for (int i = 0; i < FramesPerRound; i++) PipelineFrame(renderer);
                // A round of 60 ms gives 60 / 120 = 0.5 ms a frame, printed below as 2000 fps.
                bestPipeline = Math.Min(bestPipeline, clock.Elapsed.TotalMilliseconds / FramesPerRound);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                clock.Restart();
                for (int i = 0; i < FramesPerRound; i++) raw.Frame();
                bestRaw = Math.Min(bestRaw, clock.Elapsed.TotalMilliseconds / FramesPerRound);
            }
            // The texture must go while the window's graphics context still exists, so before the
            // finally block closes it; the renderer's using also ends before that.
            raw.Dispose();
            // These are the counts of the last pipeline frame drawn, not an average.
            var stats = renderer.lastStats;
            Console.WriteLine($"bench: {n} quads, best of {Rounds} rounds of {FramesPerRound} frames, window {WindowHost.DefaultWidth}x{WindowHost.DefaultHeight}");
            Console.WriteLine($"  pipeline : {bestPipeline:F3} ms a frame ({1000 / bestPipeline:F0} fps), {stats.quads} quads, {stats.textureSwitches} texture switches");
            Console.WriteLine($"  raw      : {bestRaw:F3} ms a frame ({1000 / bestRaw:F0} fps)");
            Console.WriteLine($"  ratio    : {bestPipeline / bestRaw:F2}x");
            // Unlike the times, this is a mean over all 5 x 120 = 600 pipeline frames: 6,000 bytes
            // in total would print 10.0.
            Console.WriteLine($"  allocated: {(double)allocated / (Rounds * FramesPerRound):F1} bytes a frame in steady state");
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void PipelineFrame(RaylibRenderer renderer)
    {
        Runtime.Step(1f / 60f);
        WindowHost.DrawFrame(renderer, null);
    }

    /// <summary>The same picture at the same size, from one texture through raylib's own textured-quad call.</summary>
    private sealed class RawQuads : IDisposable
    {
        private readonly Texture2D _texture;
        private readonly Vector2[] _pos;
        private readonly float[] _speed;
        private readonly int _w, _h;
        private float _time;

        public RawQuads(int n, Typefaces typefaces)
        {
            var sprite = GameSprites.Get("pickup_gem");
            // Assumes a view ten units high: a 960-pixel window and 100 pixels per unit would give
            // 960 / 10 / 100 = 0.96.
            float scale = WindowHost.DefaultHeight / 10f / sprite.pixelsPerUnit;
            var img = new DrawingRasterizer(typefaces).Rasterize(sprite.drawing!, scale);
            _w = img.width;
            _h = img.height;
            _texture = Upload(img);
            // The fixed seed repeats the same layout and spins on each run, which keeps runs
            // comparable.
            var rng = new System.Random(1);
            _pos = new Vector2[n];
            _speed = new float[n];
            for (int i = 0; i < n; i++)
            {
                _pos[i] = new Vector2((float)rng.NextDouble() * WindowHost.DefaultWidth, (float)rng.NextDouble() * WindowHost.DefaultHeight);
                // Degrees per second, from -90 up to just under 90, so quads turn both ways.
                _speed[i] = (float)(rng.NextDouble() * 180 - 90);
            }
        }

        public void Frame()
        {
            _time += 1f / 60f;
            var src = new Rectangle(0, 0, _w, _h);
            var white = new Raylib_cs.Color(255, 255, 255, 255);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(46, 196, 214, 255));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            // The origin is half the size, so each position is a quad's centre and the quad spins
            // about it.
            for (int i = 0; i < _pos.Length; i++)
                Raylib.DrawTexturePro(_texture, src, new Rectangle(_pos[i].X, _pos[i].Y, _w, _h), new Vector2(_w / 2f, _h / 2f), _time * _speed[i], white);
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        }

        public void Dispose() => Raylib.UnloadTexture(_texture);

        private static Texture2D Upload(RasterImage img)
        {
            // The blank image only sets the texture's size and RGBA format; UpdateTexture then
            // overwrites its pixels, so the raster must hold exactly width x height pixels in that
            // format.
            var image = Raylib.GenImageColor(img.width, img.height, new Raylib_cs.Color(0, 0, 0, 0));
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.UpdateTexture(tex, img.rgba);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
    }
}
