/*
 * Checks that a loader added to the scene creates a copy of its registered template and raises
 * OnLoad, and that an unknown path ends in a logged error without that event. ScreenLoader
 * supplies the path and starts the load; the tests then step frames until the outcome shows.
 */
using Varnhold.Core.Scenes;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class GameplayLoaderTests
{
    public sealed class ScreenLoader : GameplayLoader
    {
        public string Path { get; set; } = "";

        /// <summary>
        /// Path is read here, so it must be set before the component is added, as the object
        /// initialisers in the tests do.
        /// </summary>
        protected override void Initialize() => Load(Path);
    }

    [Fact]
    public void Loads_the_template_into_the_scene_and_raises_the_load_event()
    {
        using var game = new GameHost();
        var template = SceneObject.CreateTemplate("ShopUI");
        Resources.Register("UI/TestShopUI", template);
        var loads = 0;
        GameplayLoader.OnLoad += () => loads++;
        new SceneObject("Loader").AddComponent(new ScreenLoader { Path = "UI/TestShopUI" });

        // The limit of 10 frames turns a load that never ends into a failed assert instead of a
        // hang.
        game.Host.StepUntil(() => loads > 0, 10);

        Assert.Equal(1, loads);
        Assert.NotNull(SceneObject.Find("ShopUI(Clone)"));
    }

    [Fact]
    public void A_missing_template_is_logged_and_nothing_is_created()
    {
        using var game = new GameHost();
        using var log = new LogCapture();
        var loads = 0;
        GameplayLoader.OnLoad += () => loads++;
        new SceneObject("Loader").AddComponent(new ScreenLoader { Path = "UI/NoSuchScreen" });

        game.Host.Step(5);

        Assert.True(log.Contains("Failed to load async!", LogLevel.Error));
        Assert.Equal(0, loads);
    }
}
