using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Menu;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The hero of the chosen class standing on the main menu: spawned by a player spawner of its own, placed on the
/// menu's mark and hidden with the spawner when a full-screen panel opens. It breathes and idles but never aims.
/// </summary>
public static class MainMenuHero
{
    /// <summary>How much larger than in battle the menu shows the hero.</summary>
    public const float SCALE = 5.5f;

    public static PlayerSpawner Build(RectTransform mark)
    {
        var template = ClassHeroTemplates.For(PlayersManager.Current?.Kind ?? CharacterKind.Archer) ?? ClassHeroTemplates.HeroArcher();
        template.AddComponent<PlayerAlignment>().MenuPosition = mark;
        var spawnerObject = new SceneObject("PlayerSpawner");
        spawnerObject.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var spawner = spawnerObject.AddComponent<PlayerSpawner>();
        spawner.ArcherTemplate = template;
        spawner.OnSpawn += Showcase;
        return spawner;
    }

    // A figure to look at: it neither aims nor shoots, and has no fight to show a health bar for.
    private static void Showcase(Character hero)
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
        hero.GetComponent<PlayerAlignment>()?.ScalePlayer();
    }
}
