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
        var recorder = new RecordingRenderer();
        var bridges = f.gc.LevelData.LevelList[level].Bridges;
        for (int b = 0; b < bridges.Count; b++)
        {
            bool last = b == bridges.Count - 1;
            f.WaitForBoard();
            // Lost levels are lost at their last fight, so every opponent but the last is beaten first.
            var (order, _) = LevelPlayTests.Choose(f.hero.CurentScore, bridges[b], best: win || !last);
            f.Tap(order);
            Func<bool> over = last
                ? () => f.ui.WinPanel.activeSelf || f.ui.LosePanel.activeSelf
                : () => f.gc.CurrentBridge > b;
            float waited = 0f;
            while (!over())
            {
                Assert.True(waited < 40f, $"level {level}, bridge {b}: the fight never ended");
                Runtime.Step(1 / 60f);
                waited += 1 / 60f;
                // Labels can meet only when the hero stands near an opponent: the frames worth drawing.
                if (NearAnOpponent(f.hero)) AssertLabelsApart(recorder.Capture(), $"level {level}, bridge {b}, {waited:0.00} s");
            }
        }
        foreach (var e in f.log.Of(LogType.Error)) Assert.Fail("error during the fights: " + e);
    }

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

    private static void AssertLabelsApart(RecordingRenderer frame, string when)
    {
        var labels = frame.calls.Where(c => c.kind == DrawKind.Text && c.space == RenderSpace.World && c.tint.a > 0f).ToList();
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
            {
                var (aMin, aMax) = labels[i].TextBox();
                var (bMin, bMax) = labels[j].TextBox();
                bool apart = aMax.X <= bMin.X || bMax.X <= aMin.X || aMax.Y <= bMin.Y || bMax.Y <= aMin.Y;
                Assert.True(apart, $"{when}: \"{labels[i].text}\" and \"{labels[j].text}\" overlap {aMin} {aMax} {bMin} {bMax}");
            }
    }
}
