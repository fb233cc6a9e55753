/*
 * Checks which renderers and cameras a world lists and how shader values are stored on a renderer.
 * Entries follow the enabled flag of the component and the active state of its object and parents.
 * Destroyed objects leave at the end of a frame, so those tests run a frame before looking at the
 * lists again.
 */
using System.Numerics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void RenderersAreListedExactlyWhileEnabledOnActiveObjects()
    {
        var t = new TestWorld();
        var parent = t.Object("parent");
        var a = t.Object("a", parent.Transform).AddComponent<MeshRenderer>();
        var b = t.Object("b").AddComponent<MeshRenderer>();
        // Fetched once and read after each change, so it has to be the live list and not a
        // snapshot.
        var meshes = t.World.Rendering.Meshes;
        Assert.Equal(2, meshes.Count);

        a.Enabled = false;
        Assert.Equal(1, meshes.Count);
        Assert.Same(b, meshes[0]);
        a.Enabled = true;
        // Deactivating the parent takes its child's renderer out, although the child's own flags
        // are unchanged.
        parent.SetActive(false);
        Assert.Equal(1, meshes.Count);
        parent.SetActive(true);
        t.World.Destroy(b.GameObject);
        t.Frames();
        Assert.Equal(1, meshes.Count);
        Assert.Same(a, meshes[0]);
    }

    [Fact]
    public void CopiesRegisterOnTheirOwnAndKeepTheirOwnShaderValues()
    {
        var t = new TestWorld();
        var bar = t.Object("bar").AddComponent<BarRenderer>();
        bar.Fill = 0.5f;
        var copy = t.World.Instantiate(bar.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<BarRenderer>()!;
        copy.Fill = 0.25f;

        Assert.Equal(2, t.World.Rendering.Bars.Count);
        // The copy was given 0.25 after being made; the original still shows 0.5, so the two do
        // not share one set of values.
        Assert.Equal(0.5f, bar.Fill);
        t.World.Destroy(copy.GameObject);
        t.Frames();
        Assert.Same(bar, t.World.Rendering.Bars[0]);
    }

    [Fact]
    public void MainCameraIsTheEnabledTaggedCameraOfLowestDepth()
    {
        var t = new TestWorld();
        t.Object("untagged").AddComponent<Camera>();
        // An enabled camera without the tag is not taken as a fallback.
        Assert.Null(t.World.Rendering.MainCamera);

        var far = Tagged(t, "far", depth: 5);
        var near = Tagged(t, "near", depth: -1);
        Assert.Same(near, t.World.Rendering.MainCamera);
        near.Enabled = false;
        Assert.Same(far, t.World.Rendering.MainCamera);
    }

    [Fact]
    public void ShaderValueBlockReadChangeWriteBack()
    {
        var t = new TestWorld();
        var fill = t.Object("fill").AddComponent<MeshRenderer>();
        var block = new ShaderValues();
        // Values are read into the block, changed there and written back, so the renderer gets the
        // new number only through SetValues.
        fill.GetValues(block);
        block.SetFloat(ShaderValues.Fill, 50f / 200f);
        fill.SetValues(block);

        Assert.Equal(0.25f, fill.GetFloat("_Fill"));
        // A name that was never set returns the fallback passed in.
        Assert.Equal(7f, fill.GetFloat("_Missing", 7f));
    }

    private static Camera Tagged(TestWorld t, string name, int depth)
    {
        var o = t.Object(name);
        o.Tag = RenderRegistry.MainCameraTag;
        var camera = o.AddComponent<Camera>();
        // Depth is set after the camera was added, so the choice of main camera must use its
        // current value.
        camera.Depth = depth;
        return camera;
    }
}
