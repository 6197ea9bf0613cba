using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>The numbers over two fighters face to face stay apart, frame by frame, through every fight of the shipped levels.</summary>
public class FightLabelTests
{
    public static TheoryData<int, bool> ShippedFights()
    {
        var data = new TheoryData<int, bool>();
        int levels = GameCatalogues.Levels.LevelList.Count;
        for (int i = 0; i < levels; i++)
        {
            data.Add(i, true);
            data.Add(i, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFights))]
    public void Fighter_labels_never_intersect(int level, bool win)
    {
        using var f = new LevelSceneFixture(level, level);
        var recorder = new RecordingRenderer(DrawKind.Text);
        var bridges = f.gc.LevelData.LevelList[level].Bridges;
        for (int b = 0; b < bridges.Count; b++)
        {
            bool last = b == bridges.Count - 1;
            f.WaitForBoard(step: Coarse);
            // Lost levels are lost at their last fight, so every opponent but the last is beaten first.
            var (order, _) = LevelPlayTests.Choose(f.hero.CurentScore, bridges[b], best: win || !last);
            f.Tap(order);
            Func<bool> over = last
                ? () => f.ui.WinPanel.activeSelf || f.ui.LosePanel.activeSelf
                : () => f.gc.CurrentBridge > b;
            float waited = 0f;
            bool near = false;
            while (!over())
            {
                Assert.True(waited < 40f, $"level {level}, bridge {b}: the fight never ended");
                float step = near ? 1 / 60f : Coarse;
                Runtime.Step(step);
                waited += step;
                // Labels can meet only when the hero stands near an opponent: the frames worth drawing.
                near = NearAnOpponent(f.hero);
                if (near) AssertLabelsApart(recorder.Capture(), f.hero, level, b, waited);
            }
        }
        foreach (var e in f.log.Of(LogType.Error)) Assert.Fail("error during the fights: " + e);
    }

    // Away from the opponents nothing is drawn, so the world runs in long frames, as on a slow machine. The hero
    // walks 2 units a second, so one such frame brings it at most half the unit of slack the reach below keeps:
    // the frame before labels could meet is always already near, and from there every frame is drawn.
    private const float Coarse = 0.25f;

    // Within reach: the labels' resting places are closer than their widths (shaken to twice the size) and a unit more.
    private static bool NearAnOpponent(PlayerController hero)
    {
        var h = hero.ScroreTxt;
        foreach (var o in Object.FindObjectsOfType<LevelOpponent>())
        {
            float reach = TextMetrics.Width(h.text, 2f * h.fontSize) / 2f + TextMetrics.Width(o.Score.text, 2f * o.Score.fontSize) / 2f + 1f;
            if (MathF.Abs(o.transform.position.X + 1.1f - hero.transform.position.X) < reach) return true;
        }
        return false;
    }

    private static readonly List<DrawCall> Labels = new();
    private static readonly HashSet<string> FighterNumbers = new();

    // Every pair with a fighter's number in it: the tile effects rising over the hero may meet one another in these
    // long test frames (two tiles crossed within one), which a frame at the game's rate never shows.
    private static void AssertLabelsApart(RecordingRenderer frame, PlayerController hero, int level, int bridge, float waited)
    {
        FighterNumbers.Clear();
        FighterNumbers.Add(hero.ScroreTxt.text);
        foreach (var o in Object.FindObjectsOfType<LevelOpponent>()) FighterNumbers.Add(o.Score.text);
        Labels.Clear();
        foreach (var c in frame.calls)
            if (c.kind == DrawKind.Text && c.space == RenderSpace.World && c.tint.a > 0f) Labels.Add(c);
        for (int i = 0; i < Labels.Count; i++)
            for (int j = i + 1; j < Labels.Count; j++)
            {
                if (!FighterNumbers.Contains(Labels[i].text!) && !FighterNumbers.Contains(Labels[j].text!)) continue;
                var (aMin, aMax) = Labels[i].TextBox();
                var (bMin, bMax) = Labels[j].TextBox();
                bool apart = aMax.X <= bMin.X || bMax.X <= aMin.X || aMax.Y <= bMin.Y || bMax.Y <= aMin.Y;
                if (!apart)
                    Assert.Fail($"level {level}, bridge {bridge}, {waited:0.00} s: \"{Labels[i].text}\" and \"{Labels[j].text}\" overlap {aMin} {aMax} {bMin} {bMax}");
            }
    }
}
