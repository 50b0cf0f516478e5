/*
 * Checks that registered paths and templates run their factory anew on each Instantiate call, and
 * how they answer unknown paths, repeated registration and a missing component.
 */
using Kestrune.Engine.Scene;

namespace Kestrune.Engine.Tests.Scene;

public class ViewRegistryTests
{
    private sealed class Marker : Component;

    [Fact]
    public void PathsMapToFactoriesThatBuildFreshTrees()
    {
        var registry = new ViewRegistry();
        registry.Register("GuideView/Prefabs/Hand", parent =>
        {
            var node = new Node("Hand", parent);
            node.AddComponent<Marker>();
            return node;
        });
        var root = new Node("root");
        var a = registry.Instantiate("/GuideView/Prefabs/Hand", root);
        // The leading slash above and the backslashes here both resolve to the path as registered,
        // and each call adds its own child to root.
        var b = registry.Instantiate("GuideView\\Prefabs\\Hand", root);
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Equal(2, root.ChildCount);
        // An unknown path gives null, whereas registering a path twice throws.
        Assert.Null(registry.Instantiate("GuideView/Prefabs/Missing"));
        Assert.Throws<InvalidOperationException>(() => registry.Register("GuideView/Prefabs/Hand", p => new Node("x", p)));
    }

    [Fact]
    public void TemplatesHandBackTheirMainComponent()
    {
        var template = new ViewTemplate(parent =>
        {
            var node = new Node("Cell", parent);
            node.AddComponent<Marker>();
            return node;
        });
        var root = new Node("root");
        Assert.NotSame(template.Instantiate<Marker>(root), template.Instantiate<Marker>(root));
        // This factory adds no Marker, so asking for one throws instead of returning null.
        Assert.Throws<InvalidOperationException>(() => new ViewTemplate(p => new Node("bare", p)).Instantiate<Marker>());
    }
}
