using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>The won panel as the player sees it: which buttons look live, which one Enter presses, what the mouse rests on.</summary>
public class PanelButtonLooksTests
{
    private static DrawCall Face(RecordingRenderer frame, Button button)
    {
        var image = (Image)button.targetGraphic!;
        var centre = image.rectTransform.canvasCenter;
        return frame.calls.First(c => c.spriteName == image.sprite!.name && Vector2.Distance(c.position, centre) < 1f);
    }

    private static Button Find(UIManager ui, string name) => ui.WinPanel.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    [Theory]
    // the level won, how Next looks, the button Enter presses (it wears the frame)
    [InlineData(3, ButtonState.Disabled, "EndlessModeBtn")] // this win leads to the endless mode
    [InlineData(4, ButtonState.Normal, "NextLvlBtn")]
    public void The_won_panel_shows_which_way_on_is_open_and_what_the_mouse_rests_on(int shown, ButtonState next, string focused)
    {
        using var f = new LevelSceneFixture(1, shown);
        f.WaitForBoard();
        f.Tap(new[] { 2, 1 });
        Assert.True(Runtime.RunUntil(() => f.ui.WinPanel.activeSelf, 20f), "the win panel never opened");
        Runtime.RunFor(0.6f);

        var home = Find(f.ui, "HomeBtn");
        Input.pointerHovers = true;
        Input.SetPointer(Viewport.CanvasToWindow(home.GetComponent<Image>()!.rectTransform.canvasCenter), false);
        Runtime.Step(1 / 60f);
        var frame = new RecordingRenderer().Capture();

        var tints = ColorBlock.defaultColorBlock;
        Assert.Equal(next == ButtonState.Disabled ? tints.disabledColor : tints.normalColor, Face(frame, f.ui.NextLvlBtn).tint);
        Assert.Equal(next == ButtonState.Disabled ? tints.disabledColor : Color.white, frame.FindText("Next")!.tint); // its caption fades with it
        Assert.Equal(tints.highlightedColor, Face(frame, home).tint);
        var frameAround = Find(f.ui, focused).GetComponent<Image>()!.rectTransform;
        var strips = frame.calls.Where(c => c.kind == DrawKind.Rect && c.tint == Button.FocusFrameColor).ToList();
        Assert.Equal(4, strips.Count);
        Assert.All(strips, s => Assert.InRange(Vector2.Distance(s.position, frameAround.canvasCenter), 80f, 260f));

        // The disabled Next answers a press: it shakes its head and the Endless button speaks up; nothing loads.
        Taps.Touch(f.ui.NextLvlBtn.GetComponent<Image>()!.rectTransform);
        Runtime.RunFor(0.1f);
        Assert.Equal(f.ui.NextLvlBtn.interactable, f.ui.NextLvlBtn.transform.localScale == Vector3.One);
        if (next == ButtonState.Disabled)
        {
            Assert.NotEqual(Vector3.One, f.ui.EndlessModeBtn.transform.localScale);
            Runtime.RunFor(1f);
            Assert.True(f.ui.WinPanel.activeInHierarchy);
        }
    }
}
