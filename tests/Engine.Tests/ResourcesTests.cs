/*
 * Checks that the resource table matches whole paths with case, so neither a lower-case path nor
 * the folder alone finds the template, that registering a path again replaces its entry, and that
 * Runtime.Reset empties the table.
 */
namespace NumberIsles.Engine.Tests;

public class ResourcesTests
{
    [Fact]
    public void TemplatesLoadByTheirExactPathUntilTheWorldIsReset()
    {
        Runtime.Reset();
        var shop = new Prefab("Shop", _ => { });
        Resources.Register("Prefabs/UI/Panels/Shop/Shop", shop);
        Assert.Same(shop, Resources.Load("Prefabs/UI/Panels/Shop/Shop"));
        Assert.Null(Resources.Load("prefabs/ui/panels/shop/shop"));
        Assert.Null(Resources.Load("Prefabs/UI/Panels/Shop"));

        var newer = new Prefab("Shop", _ => { });
        Resources.Register("Prefabs/UI/Panels/Shop/Shop", newer);
        Assert.Same(newer, Resources.Load("Prefabs/UI/Panels/Shop/Shop"));

        Runtime.Reset();
        Assert.Null(Resources.Load("Prefabs/UI/Panels/Shop/Shop"));
    }
}
