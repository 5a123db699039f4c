using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core.Delays;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Menu;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The hero of the chosen class standing on the main menu: the player spawner puts the player's class at the menu's
/// mark, the main scene controller lifts the entry fade once it stands, and the hero hides with the spawner when a
/// full-screen panel opens. It breathes and idles but never aims.
/// </summary>
public static class MainMenuHero
{
    /// <summary>How much larger than in battle the menu shows the hero.</summary>
    public const float SCALE = 5.5f;

    public static PlayerSpawner Build(RectTransform mark)
    {
        // Run alone (--scene 3) the hero still wears the player's items.
        SeasonContent.Ensure();
        var spawnerObject = new SceneObject("PlayerSpawner");
        spawnerObject.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var spawner = spawnerObject.AddComponent<PlayerSpawner>();
        BattleTemplates.Heroes(spawner);
        spawner.PublishStatistics = false;
        spawner.OnSpawn += hero => Showcase(hero, mark);
        new SceneObject("MainSceneController").AddComponent<MainSceneController>().ConnectedToSpawner = spawner;
        return spawner;
    }

    /// <summary>
    /// Makes the player's class template now (it is made once and kept), so that the hero's first stand on the
    /// menu's first frame only clones it.
    /// </summary>
    public static void MakeTemplate(PlayerSpawner spawner)
    {
        if (spawner.GetTemplate(PlayersManager.Current?.Kind ?? CharacterKind.Archer) is { } template)
        {
            _ = Resources.Load<SceneObject>(template.AssetGUID);
        }
    }

    // A figure to look at: it neither aims nor shoots, and has no fight to show a health bar for.
    private static void Showcase(Character hero, RectTransform mark)
    {
        var aims = hero.GetComponentsInChildren<ShooterAim>(true);
        for (var i = 0; i < aims.Count; i++)
        {
            aims[i].Enabled = false;
        }
        // Standing still, the walk's root curve would hold the figure at the x it was made at; with root motion on,
        // only walking would move it, so it stays on the menu's mark.
        if (hero.GetComponent<Animator>() is { } animator)
        {
            animator.ApplyRootMotion = true;
        }
        hero.Transform.Find("Platform/HealthBar")?.SceneObject.SetActive(false);
        var alignment = hero.GetComponent<PlayerAlignment>() ?? hero.SceneObject.AddComponent<PlayerAlignment>();
        alignment.MenuPosition = mark;
        // The mark is read once the menu's layout has run.
        alignment.InvokeNextFrame(alignment.SetMenuPosition);
        alignment.ScalePlayer();
    }
}
