/*
 * Checks, frame by frame, what reaches the window in three situations: the camera flight that
 * opens a level, the waves on the won card, and the shade behind a panel. The flight test asks the
 * sea tilemap about the corners of the camera's view, without drawing. The other two capture drawn
 * frames with a RecordingRenderer and pick out calls by sprite name or by shape, through Bounds
 * and IsShade, so they depend on how the interface draws those things.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>What the window shows around the panels and the opening flight: no seams of the world, nothing sliding off its card.</summary>
public class ScreenPolishTests
{
    /// <summary>
    /// Yields one case per index in the level list, so a level added to the catalogue is covered
    /// without touching the test.
    /// </summary>
    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < GameCatalogues.Levels.LevelList.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_opening_flight_sees_only_sea_and_islands(int level)
    {
        using var f = new LevelSceneFixture(level, level);
        var sea = f.gc.MG.BackGround;
        for (float t = 0f; t < 5f; t += 1 / 30f)
        {
            Runtime.Step(1 / 30f);
            // The view the main camera hands the renderer: drawing the whole frame only to read it back costs the most here.
            var view = Camera.main!.view;
            // orthographicSize is half the view's height: a size of 5 at an aspect of 0.5 reaches
            // 5 up and down and 2.5 to each side.
            var half = new Vector2(view.orthographicSize * Viewport.Aspect, view.orthographicSize);
            foreach (var corner in new[] { view.position - half, view.position + half, view.position + new Vector2(half.X, -half.Y), view.position + new Vector2(-half.X, half.Y) })
                Assert.True(sea.GetTile(sea.WorldToCell(new Vector3(corner, 0f))) != null,
                    $"level {level} at {t:0.00} s: the view's corner {corner} is past the sea");
        }
    }

    /// <summary>
    /// Transforms all four corners of the unit square and takes the extremes, so a turned or
    /// mirrored call is still enclosed. A scale of 100 by 50 moved by (10, 20) gives (10, 20) to
    /// (110, 70).
    /// </summary>
    private static (Vector2 min, Vector2 max) Bounds(DrawCall c)
    {
        var a = Vector2.Transform(Vector2.Zero, c.matrix);
        var b = Vector2.Transform(Vector2.One, c.matrix);
        var d = Vector2.Transform(new Vector2(1f, 0f), c.matrix);
        var e = Vector2.Transform(new Vector2(0f, 1f), c.matrix);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(d, e)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(d, e)));
    }

    [Fact]
    public void The_won_card_s_waves_stay_on_the_card()
    {
        using var f = new LevelSceneFixture(2, 2);
        f.ui.OnEndGameWin();
        var recorder = new RecordingRenderer();
        for (float t = 0f; t < 4f; t += 1 / 30f)
        {
            Runtime.Step(1 / 30f);
            if (t < 0.6f) continue; // grown in
            var frame = recorder.Capture();
            var card = Bounds(frame.InSpace(RenderSpace.Screen).Find(c => c.spriteName == "panel")!);
            var waves = frame.InSpace(RenderSpace.Screen).FindAll(c => c.spriteName == "boat/waves");
            // Without this, a frame that draws no waves would pass, as the loop below would have
            // nothing to check.
            Assert.NotEmpty(waves);
            foreach (var w in waves)
            {
                var (min, max) = Bounds(w);
                // Inside the card and under the boat: a band that slides shows one end creeping over the rim, a gap at the other.
                bool inside = min.X >= card.min.X && max.X <= card.max.X;
                // This is the distance between the two centres: waves at 150..454 on a card at
                // 100..500 give (604 - 600) / 2 = 2, just allowed.
                bool centred = MathF.Abs((min.X + max.X - card.min.X - card.max.X) / 2f) <= 2f;
                Assert.True(inside && centred, $"at {t:0.00} s the waves span {min.X:0}..{max.X:0}, the card {card.min.X:0}..{card.max.X:0}");
            }
        }
    }

    /// <summary>
    /// The switch below sends a name it does not know to the level scene and the lost panel, so a
    /// new entry needs its own case there.
    /// </summary>
    public static TheoryData<string> Panels() => new() { "level won", "level lost", "menu settings", "endless lost" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_dims_the_whole_window_from_its_first_frame(string panel)
    {
        using var prefs = new TempPrefs();
        Runtime.Reset();
        Debug.Capture();
        GameBoot.RegisterScenes();
        Action open;
        switch (panel)
        {
            case "menu settings":
                SceneManager.LoadScene(GameBoot.HomeSceneName);
                Runtime.RunFor(0.1f);
                open = () => Object.FindObjectOfType<MainMenu>()!.OnSetting();
                break;
            case "endless lost":
                SceneManager.LoadScene(SceneEndlessData.SceneName);
                Runtime.RunFor(0.1f);
                open = () => UIEndLessMode.Instance!.OnGameLose();
                break;
            default:
                SceneManager.LoadScene(GameBoot.LevelSceneName);
                Runtime.RunFor(0.1f);
                var ui = GameController.Instance!.UI;
                // Losing runs a further second inside open, so its frame is captured that much
                // later than those of the other panels.
                open = panel == "level won" ? ui.OnEndGameWin : () => { ui.OnEndGameLose(); Runtime.RunFor(1f); };
                break;
        }
        var recorder = new RecordingRenderer();
        // Counted before the panel opens, so a shade the scene already draws does not matter:
        // exactly one more must appear.
        int before = recorder.Capture().calls.Count(IsShade);
        open();
        Runtime.Step(1 / 60f);
        var frame = recorder.Capture();
        Assert.Equal(before + 1, frame.calls.Count(IsShade));
    }

    // A flat dark rectangle over the whole canvas, whatever the panel's own scale.
    private static bool IsShade(DrawCall c)
        => c.kind == DrawKind.Rect && c.space == RenderSpace.Screen && c.tint.a > 0.3f && c.tint.r < 0.1f
           && c.size == Canvas.ReferenceResolution && c.position == Canvas.ReferenceResolution / 2f;
}
