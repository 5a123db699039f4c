using Varnhold.Content.Art;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Scenes;

/// <summary>The sprite and popup managers a test scene brings when it runs alone (in the game they live in the start scene).</summary>
public static class ShowcaseManagers
{
    /// <summary>Builds the managers under one "Managers" object.</summary>
    public static SceneObject Build()
    {
        var managers = new SceneObject("Managers");
        SpriteTables.Author(new SceneObject("SpritesManager", managers.Transform).AddComponent<SpritesManager>());
        PopupTemplates.Build(new SceneObject("PopupsManager", managers.Transform).AddComponent<PopupsManager>());
        ServiceTemplates.AdProvider(managers.Transform);
        return managers;
    }

    /// <summary>Starts the managers <see cref="Build"/> made, unless they run already.</summary>
    public static void Start()
    {
        var sprites = SceneObject.Find("SpritesManager")?.GetComponent<SpritesManager>();
        if (sprites is not null && !sprites.IsInited)
        {
            sprites.Init();
        }
        var popups = SceneObject.Find("PopupsManager")?.GetComponent<PopupsManager>();
        if (popups is not null && !PopupsManager.IsInitialized)
        {
            popups.Init();
        }
    }
}
