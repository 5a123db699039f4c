using System.Collections;
using Varnhold.Battle;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Battle;

/// <summary>
/// The battle's resources: the hero class templates the player spawner loads, one enemy template per enemy kind
/// under its kind's name, and the spawn definitions read from assets/SeasonEnemies and assets/Bosses.
/// </summary>
public static class BattleTemplates
{
    public const string HERO_ARCHER = "Heroes/Archer";
    public const string HERO_THROWER = "Heroes/Thrower";
    public const string HERO_WIZARD = "Heroes/Wizard";
    public const string HERO_GUNNER = "Heroes/Gunner";
    public const string ENEMIES = "Enemies/";

    /// <summary>The seasons whose spawn definitions ship under assets/SeasonEnemies.</summary>
    public const int SEASONS = Progression.SeasonsManager.MaxPlayableSeason;

    private static bool _registered;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _registered = false;

    /// <summary>Registers the templates and the season's spawn definitions once; later calls do nothing.</summary>
    public static void Register() => SceneBuildSteps.RunToEnd(RegisterInSteps());

    /// <summary><see cref="Register"/> in steps for a scene built over frames, a season's files a step.</summary>
    public static IEnumerator RegisterInSteps()
    {
        if (_registered)
        {
            yield break;
        }
        _registered = true;
        yield return ItemTemplates.RegisterInSteps();
        Resources.Register(HERO_ARCHER, () => ClassHeroTemplates.HeroArcher());
        Resources.Register(HERO_THROWER, () => ClassHeroTemplates.HeroThrower());
        Resources.Register(HERO_WIZARD, () => ClassHeroTemplates.HeroWizard());
        Resources.Register(HERO_GUNNER, () => ClassHeroTemplates.HeroGunner());
        foreach (var id in EnemyTemplates.Names)
        {
            Resources.Register(ENEMIES + id, () => FacingLeft(EnemyTemplates.Create(id)!));
        }
        foreach (var id in SeasonEnemyTemplates.Names)
        {
            Resources.Register(ENEMIES + id, () => FacingLeft(SeasonEnemyTemplates.Create(id)!));
        }
        foreach (var id in BossTemplates.Names)
        {
            Resources.Register(ENEMIES + id, () => FacingLeft(BossTemplates.Create(id)!));
        }
        for (var season = 1; season <= SEASONS; season++)
        {
            var name = "/Season_" + season.ToString(System.Globalization.CultureInfo.InvariantCulture);
            RegisterDefinitions("SeasonEnemies" + name);
            Varnhold.Loot.MineFiles.RegisterSeason(season);
            RegisterDefinitions(BossTemplates.FOLDER + name);
            yield return null;
        }
    }

    private static void RegisterDefinitions(string folder)
    {
        foreach (var definition in SpawnDefinitionFiles.LoadFolder(folder))
        {
            Resources.Register(folder + "/" + definition.Name, definition);
        }
    }

    /// <summary>Points a player spawner at the hero template of every class.</summary>
    public static void Heroes(PlayerSpawner spawner)
    {
        spawner.ArcherTemplate = new AssetReference { AssetGUID = HERO_ARCHER };
        spawner.ThrowrTemplate = new AssetReference { AssetGUID = HERO_THROWER };
        spawner.WizardTemplate = new AssetReference { AssetGUID = HERO_WIZARD };
        spawner.GunnerTemplate = new AssetReference { AssetGUID = HERO_GUNNER };
    }

    // Enemies come in from the right and face the hero.
    private static SceneObject FacingLeft(SceneObject enemy)
    {
        var scale = enemy.Transform.LocalScale;
        enemy.Transform.LocalScale = new System.Numerics.Vector3(-MathF.Abs(scale.X), scale.Y, scale.Z);
        return enemy;
    }
}
