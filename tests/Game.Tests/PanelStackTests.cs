/*
 * Exercises the panel stack of Menu: loading panels by type name, the ways of showing one over
 * another, throw-away copies, the back key and refused requests. The constructor resets the
 * runtime and registers the templates, and the menu is then reached through its Instance. Two
 * collections matter throughout: activing is the stack of panels in use, while panels holds the
 * loaded ones for reuse, without the copies. Since objects leave the scene with a delay, tests run
 * one step before they check that something is gone.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>
/// Menu takes its own subclass as type argument, so these tests need a concrete class to reach
/// Instance and ShowType.
/// </summary>
public sealed class TestMenu : Menu<TestMenu> { }

/// <summary>
/// The panels are empty because the type name alone selects the template.
/// </summary>
public sealed class ShopPanel : Panel { }

public sealed class MapPanel : Panel { }

public sealed class PausePanel : Panel { }

public sealed class BrokenPanel : Panel { }

public static class Elsewhere
{
    /// <summary>
    /// Shares its simple name with the ShopPanel above and so leads to the same template path,
    /// although it is a different type.
    /// </summary>
    public sealed class ShopPanel : Panel { }
}

public class PanelStackTests
{
    /// <summary>
    /// A template is registered under this prefix, then the type name as folder and again as file,
    /// such as Prefabs/UI/Panels/MapPanel/MapPanel.
    /// </summary>
    private const string Root = "Prefabs/UI/Panels/";
    private readonly ListLogSink _log;
    /// <summary>
    /// Counts how often a registered template was built, which tells a reused panel from a newly
    /// made one.
    /// </summary>
    private int _built;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts with a fresh runtime, log
    /// and count.
    /// </summary>
    public PanelStackTests()
    {
        Runtime.Reset();
        _log = Debug.Capture();
        Register<ShopPanel>();
        Register<MapPanel>();
        // The pause panel ignores the back key.
        Resources.Register(Root + "PausePanel/PausePanel", new Prefab("PausePanel", go =>
        {
            _built++;
            go.AddComponent<PausePanel>().physicBackEnable = false;
        }));
        // Builds an object without a BrokenPanel component, for the case of a template that exists
        // but cannot be used.
        Resources.Register(Root + "BrokenPanel/BrokenPanel", new Prefab("BrokenPanel", _ => { }));
    }

    private Prefab Register<P>() where P : Panel, new()
    {
        var prefab = new Prefab(typeof(P).Name, go => { _built++; go.AddComponent<P>(); });
        Resources.Register(Root + typeof(P).Name + "/" + typeof(P).Name, prefab);
        return prefab;
    }

    /// <summary>
    /// Most tests add no menu themselves: the first read of Instance brings it into being, along
    /// with its object and Canvas.
    /// </summary>
    private static TestMenu Menu => TestMenu.Instance;

    /// <summary>
    /// IsType demands the exact class, so a panel of another type on top fails here.
    /// </summary>
    private static P Top<P>() where P : Panel => Assert.IsType<P>(Menu.activing.Peek());

    [Fact]
    public void PanelTemplatesAreLoadedByTypeNameOnceAndShownOnTheStack()
    {
        Menu.Show<ShopPanel>();
        var shop = Top<ShopPanel>();
        Assert.True(shop.gameObject.activeSelf);
        Assert.Same(Menu.transform, shop.transform.parent);
        Menu.Hide<ShopPanel>();
        Assert.False(shop.gameObject.activeSelf);
        Menu.Show<ShopPanel>();
        Assert.Same(shop, Top<ShopPanel>());
        // Hiding kept the panel for later: the second Show brought back the same object without
        // building the template again.
        Assert.Equal(1, _built);
        Assert.Single(Menu.panels);
        Assert.Equal("TestMenu", Menu.gameObject.name);
        Assert.NotNull(Menu.GetComponent<Canvas>());
    }

    [Theory]
    [InlineData(TestMenu.ShowType.NotHide, 2, true)]
    [InlineData(TestMenu.ShowType.PauseCurrent, 2, false)]
    [InlineData(TestMenu.ShowType.DissmissCurrent, 1, false)]
    public void ShowingOverTheCurrentPanelKeepsPausesOrDismissesIt(TestMenu.ShowType how, int depth, bool shopStillShown)
    {
        Menu.Show<ShopPanel>();
        var shop = Top<ShopPanel>();
        Menu.Show<MapPanel>(null, how);
        Assert.Equal(depth, Menu.activing.Count);
        Assert.Equal(shopStillShown, shop.gameObject.activeSelf);
        Assert.Equal(depth == 2, Menu.Activing(shop));

        Menu.Hide<MapPanel>();
        // Whatever is left on the stack is on screen again.
        Assert.Equal(depth == 2, shop.gameObject.activeSelf);
    }

    [Fact]
    public void APanelAlreadyOnTheStackIsShownAgainOnlyAsAThrowAwayCopy()
    {
        Menu.Show<ShopPanel>();
        var shop = Top<ShopPanel>();
        Menu.Show<ShopPanel>(null, TestMenu.ShowType.PauseCurrent);
        Menu.Show<ShopPanel>(null, TestMenu.ShowType.DissmissCurrent);
        // Neither call adds an entry, because the panel is already on the stack; only Duplicate
        // gets past that.
        Assert.Single(Menu.activing);

        Menu.Show<ShopPanel>(null, TestMenu.ShowType.Duplicate);
        var copy = Top<ShopPanel>();
        Assert.NotSame(shop, copy);
        Assert.Equal(2, Menu.activing.Count);
        // The copy is on the stack but not among the loaded panels, so a later Show cannot pick it
        // up for reuse.
        Assert.Single(Menu.panels);
        Assert.True(shop.gameObject.activeSelf);

        Menu.Hide<ShopPanel>();
        Runtime.Step(1 / 60f);
        Assert.False(copy.exists);
        Assert.True(shop.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(TestMenu.ShowType.PauseCurrent)]
    [InlineData(TestMenu.ShowType.NotHide)]
    public void ACopyCoveredByAnotherPanelComesBackAndGoesWhenItLeavesTheStack(TestMenu.ShowType how)
    {
        Menu.Show<ShopPanel>();
        Menu.Show<ShopPanel>(null, TestMenu.ShowType.Duplicate);
        var copy = Top<ShopPanel>();
        Menu.Show<MapPanel>(null, how);
        Runtime.Step(1 / 60f);
        Menu.Hide<MapPanel>();
        Assert.Same(copy, Top<ShopPanel>());
        // Being covered must not destroy a copy, whether it was paused or left visible; only
        // leaving the stack does.
        Assert.True(copy.exists);
        Assert.True(copy.gameObject.activeSelf);

        Menu.Hide<ShopPanel>();
        Runtime.Step(1 / 60f);
        Assert.False(copy.exists);
        Assert.Equal(2, Menu.transform.childCount); // the shop and the map panel, no copy left behind
    }

    [Fact]
    public void CopiesGoWhicheverWayTheyLeaveTheStack()
    {
        // Makes three copies and removes each in a different way: by Back, by another panel
        // dismissing it and by HideAll. The loaded shop and map panels are all that may remain
        // under the menu.
        Menu.Show<ShopPanel>();
        Menu.Show<ShopPanel>(null, TestMenu.ShowType.Duplicate);
        var backed = Top<ShopPanel>();
        Menu.Back();
        Menu.Show<ShopPanel>(null, TestMenu.ShowType.Duplicate);
        var dismissed = Top<ShopPanel>();
        Menu.Show<MapPanel>(null, TestMenu.ShowType.DissmissCurrent);
        Menu.Show<ShopPanel>(null, TestMenu.ShowType.Duplicate);
        var hidden = Top<ShopPanel>();
        Menu.HideAll();
        Runtime.Step(1 / 60f);
        Assert.False(backed.exists);
        Assert.False(dismissed.exists);
        Assert.False(hidden.exists);
        Assert.Equal(2, Menu.transform.childCount);
    }

    [Fact]
    public void BackPopsTheTopUnlessItIgnoresTheBackKey()
    {
        Menu.Show<ShopPanel>();
        Menu.Show<PausePanel>(null, TestMenu.ShowType.PauseCurrent);
        Menu.Back();
        // The pause panel has physicBackEnable off, so both panels are still there. Hide, called
        // next, removes it all the same.
        Assert.Equal(2, Menu.activing.Count);

        Menu.Hide<PausePanel>();
        Menu.Show<MapPanel>(null, TestMenu.ShowType.PauseCurrent);
        Menu.Back();
        var shop = Top<ShopPanel>();
        Assert.True(shop.gameObject.activeSelf);
        Assert.False(Menu.panels.Single(p => p is MapPanel).gameObject.activeSelf);
        Menu.Back();
        Assert.Empty(Menu.activing);
        Menu.Back(); // nothing left: nothing happens
    }

    [Fact]
    public void HideAllHidesEveryPanelOnTheStack()
    {
        Menu.Show<ShopPanel>();
        Menu.Show<MapPanel>();
        Menu.Show<PausePanel>(null, TestMenu.ShowType.PauseCurrent);
        Menu.HideAll();
        Assert.Empty(Menu.activing);
        Assert.All(Menu.panels, p => Assert.False(p.gameObject.activeSelf));
        // Asking about null is allowed and gives false.
        Assert.False(Menu.Activing(null));
    }

    [Fact]
    public void HidingAPanelThatIsNotOnTopIsRefusedAndLogged()
    {
        Menu.Show<ShopPanel>();
        Menu.Show<MapPanel>();
        Menu.Hide<ShopPanel>();
        Assert.Equal(2, Menu.activing.Count);
        // Only the top panel can be hidden: the shop lies under the map, so the stack stays at two
        // and the refusal is logged.
        Assert.Equal(new[] { "[Menu] ShopPanel is not in current activing!" }, _log.Of(LogType.Error));
    }

    [Fact]
    public void MissingTemplatesAndTemplatesWithoutTheirPanelAreLoggedAndShowNothing()
    {
        Resources.Register("Other/MapPanel/MapPanel", new Prefab("x", _ => { }));
        // Points the menu at a prefix where nothing is registered. The path is put back before
        // BrokenPanel is shown, so that its template is found and the second error is about the
        // missing component.
        Menu.PrefabResourcesPath = "Elsewhere/";
        Menu.Show<MapPanel>();
        Menu.PrefabResourcesPath = Root;
        Menu.Show<BrokenPanel>();
        Assert.Empty(Menu.activing);
        Assert.Empty(Menu.panels);
        Runtime.Step(1 / 60f);
        Assert.Equal(0, Menu.transform.childCount); // the unusable copy does not linger under the menu
        Assert.Equal(new[]
        {
            "[Menu] Can't find prefab at path Resources/Elsewhere/MapPanel/MapPanel",
            "[Menu] BrokenPanel is not assign",
        }, _log.Of(LogType.Error));
    }

    [Fact]
    public void APanelClassNamedLikeALoadedOneIsRefusedNotMistakenForIt()
    {
        Menu.Show<ShopPanel>();
        Menu.Show<Elsewhere.ShopPanel>(null, TestMenu.ShowType.Duplicate);
        // The request for the other class changes nothing: the stack still holds just the panel
        // loaded first.
        Assert.Same(Menu.panels[0], Menu.activing.Single());
        Assert.Equal(new[] { "[Menu] ShopPanel is not assign" }, _log.Of(LogType.Error));
    }

    [Fact]
    public void ASecondMenuOfTheSameClassRemovesItself()
    {
        var first = new GameObject("Menus").AddComponent<TestMenu>();
        var second = new GameObject("Again").AddComponent<TestMenu>();
        // The first menu keeps Instance, and the later one takes its whole GameObject away, which
        // shows after a step.
        Runtime.Step(1 / 60f);
        Assert.Same(first, TestMenu.Instance);
        Assert.False(second.gameObject.exists);
        Assert.True(first.gameObject.exists);
    }
}
