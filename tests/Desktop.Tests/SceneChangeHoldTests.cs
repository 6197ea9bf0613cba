/*
 * Drives scene changes through the SceneManager and checks when SceneChangeHold asks for frames to
 * be held. Watch comes before the first load, a Runtime.Step carries out each load, and Drawn then
 * reports whether the frame was whole.
 */
using NumberIsles.Desktop.Frames;

namespace NumberIsles.Desktop.Tests;

public class SceneChangeHoldTests
{
    private sealed class Empty : ISceneData
    {
        public void Build(Scene scene) => new GameObject("Main Camera").AddComponent<Camera>();
    }

    [Fact]
    public void The_first_scene_shows_at_once_and_a_later_change_holds_until_shown_or_for_a_bounded_number_of_frames()
    {
        Runtime.Reset();
        SceneManager.AddToBuild("A", 0, () => new Empty());
        SceneManager.AddToBuild("B", 1, () => new Empty());
        var hold = new SceneChangeHold();
        hold.Watch();
        SceneManager.LoadScene("A");
        Runtime.Step(1 / 150f);
        Assert.False(hold.holding);
        hold.Drawn(true);

        SceneManager.LoadScene("B");
        Runtime.Step(1 / 150f);
        Assert.True(hold.holding);
        hold.Drawn(true);
        Assert.False(hold.holding);

        // No frame is whole this time, so the hold must last for exactly MaxFrames reports and
        // then give up.
        SceneManager.LoadScene("A");
        Runtime.Step(1 / 150f);
        for (int i = 0; i < SceneChangeHold.MaxFrames; i++)
        {
            Assert.True(hold.holding);
            hold.Drawn(false);
        }
        Assert.False(hold.holding);
    }
}
