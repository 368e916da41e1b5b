/*
 * Tests how RuntimeRendererService shows models in render textures. Spawn pairs a texture with a
 * set-up, a view holding a camera and a parent for the model, and reuses that set-up when the same
 * texture comes again. The tests spawn small models, step the headless host where a model's or
 * set-up's survival is at stake, and look at both the returned target and the scene.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.RuntimeRenderer;
using Zarn.Runtime.Services.Implementations;
using Zarn.Runtime.Services.Settings;
using Zarn.Testing;

namespace Zarn.Game.Tests.RuntimeRendering;

public sealed class RuntimeRendererTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly HeadlessHost _host = new(resetWorld: false);
    private readonly RuntimeRendererService _renderer = new(new RuntimeRendererServiceSettings());

    /// <summary>
    /// The child and the position away from the origin are there so that the tests can see the
    /// layer reach the children and the position being reset.
    /// </summary>
    private static GameObject Model(string name)
    {
        var model = new GameObject(name);
        _ = new GameObject(name + " weapon", model.Transform);
        model.Transform.Position = new System.Numerics.Vector3(3f, 0f, 7f);
        return model;
    }

    /// <summary>
    /// Searches the scene and not the renderer's own list, so a set-up that the renderer has let go
    /// of still counts.
    /// </summary>
    private static int SetUpCount()
    {
        var views = new List<RuntimeRenderTargetView>();
        SceneObjects.FindAll(views);
        return views.Count;
    }

    [Fact]
    public void A_second_model_in_the_same_texture_replaces_the_first_in_the_same_set_up()
    {
        var texture = new RenderTexture(256, 256);
        var first = Model("Knight");
        var second = Model("Archer");

        var target = _renderer.Spawn(texture, first);
        var again = _renderer.Spawn(texture, second);
        // One step lets a removal that waits for the frame to run take effect before Exists is
        // asked.
        _host.Step();

        Assert.Same(target, again);
        Assert.Equal(1, SetUpCount());
        Assert.False(EngineObject.Exists(first));
        Assert.Same(second, target.View.Target);
        Assert.Same(target.View.TargetParent, second.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, second.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Quaternion.Identity, second.Transform.LocalRotation);
        Assert.Equal(Layers.RUNTIME_RENDERER, second.Layer);
        // The weapon is the model's child and needs the layer too, because the camera's mask holds
        // that single layer and would leave it out.
        Assert.Equal(Layers.RUNTIME_RENDERER, second.Transform.GetChild(0).GameObject.Layer);
    }

    [Fact]
    public void Two_textures_get_two_set_ups_that_see_only_their_own_model()
    {
        var a = _renderer.Spawn(new RenderTexture(128, 128), Model("Knight"));
        var b = _renderer.Spawn(new RenderTexture(128, 128), Model("Archer"));

        Assert.NotSame(a.View, b.View);
        Assert.Same(a.TargetTexture, a.View.Camera!.TargetTexture);
        Assert.Same(b.TargetTexture, b.View.Camera!.TargetTexture);
        Assert.Equal(1 << Layers.RUNTIME_RENDERER, a.View.Camera.CullingMask);
        // Far enough apart that neither camera's view reaches the other set-up's model.
        var apart = System.Numerics.Vector3.Distance(a.View.Transform.Position, b.View.Transform.Position);
        Assert.True(apart > a.View.Camera.FarClipPlane, $"set-ups only {apart} units apart");
        Assert.True(EngineObject.Exists(a.View.Target));
    }

    [Fact]
    public void After_remove_the_same_texture_gets_a_new_set_up_and_the_old_one_stays()
    {
        var texture = new RenderTexture(128, 128);
        var old = _renderer.Spawn(texture, Model("Knight"));

        // Remove takes the target off the renderer's list but leaves its view and model in the
        // scene. That is why two set-ups are counted below while RenderTargets holds only the new
        // one.
        _renderer.Remove(old);
        var fresh = _renderer.Spawn(texture, Model("Archer"));
        _host.Step();

        Assert.NotSame(old.View, fresh.View);
        Assert.Equal(2, SetUpCount());
        Assert.True(EngineObject.Exists(old.View.Target));
        Assert.Equal([fresh], _renderer.RenderTargets);
    }

    [Fact]
    public void Showing_the_model_already_shown_keeps_it()
    {
        var texture = new RenderTexture(128, 128);
        var model = Model("Knight");
        _renderer.Spawn(texture, model);

        // Spawn destroys the model it replaces. Here the old and the new model are the same
        // object, which must survive.
        _renderer.Spawn(texture, model);
        _host.Step();

        Assert.True(EngineObject.Exists(model));
    }

    public void Dispose() => _folder.Dispose();
}
