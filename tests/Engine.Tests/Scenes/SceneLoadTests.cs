/*
 * Checks when a loaded scene goes live, by stepping an engine host frame by frame. Scenes are
 * registered on the host's loop under a build index with a factory, while the tests load and query
 * through the static SceneManager and SceneObject.Find, so the host has to be created first in
 * each test.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Scenes;

public class SceneLoadTests
{
    [Fact]
    public void Progress_holds_at_point_nine_until_activation_is_allowed()
    {
        using var host = new EngineHost();
        host.Loop.Scenes.Register(3, "menu", _ => new SceneObject("Menu"));
        var op = SceneManager.LoadSceneAsync(3)!;
        op.AllowSceneActivation = false;

        // Ten frames are ample for a one-object scene, so 0.9 here is the load held at the gate;
        // once the flag is set, a single step finishes it.
        host.Step(10);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("Menu"));

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Menu"));
    }

    [Fact]
    public void Additive_scene_loads_beside_and_unloads_alone()
    {
        using var host = new EngineHost();
        host.Loop.Scenes.Register(3, "menu", _ => new SceneObject("Menu"));
        host.Loop.Scenes.Register(12, "store", _ => new SceneObject("Store"));
        host.LoadScene(3);
        var loaded = new List<string>();
        // Subscribed after the menu has loaded, so the list can hold only the additive scene's
        // name.
        SceneManager.SceneLoaded += (s, _) => loaded.Add(s.Name);

        var store = host.LoadScene(12, LoadSceneMode.Additive);

        Assert.Equal(["store"], loaded);
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Store"));
        Assert.True(SceneManager.UnloadSceneAsync(store));
        host.Step();
        Assert.Null(SceneObject.Find("Store"));
        Assert.NotNull(SceneObject.Find("Menu"));
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void Unknown_build_index_gives_no_operation()
    {
        using var host = new EngineHost();
        Assert.Null(SceneManager.LoadSceneAsync(42));
        Assert.False(SceneManager.HasScene(42));
    }
}
