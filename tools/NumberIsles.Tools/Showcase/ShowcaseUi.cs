/*
 * Carries the controls from ShowcaseScene.BuildInterface, which fills every field, to
 * ShowcaseDirector, which animates and reads them.
 */
namespace NumberIsles.Tools.Showcase;

/// <summary>The interface pieces the showcase's director moves.</summary>
internal sealed class ShowcaseUi
{
    public Text title = null!;
    public Image bar = null!;
    public Text barLabel = null!;
    public RectTransform buttonHolder = null!;
    public Button button = null!;
    public Text buttonLabel = null!;
    public Joystick joystick = null!;
}
