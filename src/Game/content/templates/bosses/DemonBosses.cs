using Varnhold.Battle;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The demon lords of the second and fifth seasons.</summary>
public static class DemonBosses
{
    public const string SPECTRE = "DemonSpectre";
    public const string GIANT = "DemonGigantWithSphere";
    public const string FIRE_MAGE = "DemonFireMage";
    public const string PHANTOM = "DemonPhantom";
    public const string TWINS = "DemonFireMageTwins";
    public const string PHANTOM_TWINS = "DemonPhantomTwins";
    public const string GREAT_PHANTOM = "DemonGreatPhantom";
    public const string METEOR_MELEE = "DemonMeteorMelee";
    public const string METEOR_RANGE = "DemonMeteorRange";
    public const string FLYING_SLAVE = "DemonFlyingSlave";
    public const string FLYING_BIG = "DemonFlyingBig";
    public const string FLYING_SHADOW = "DemonFlyingShadow";
    public const string WINGED_ARCHER = "DemonWingedArcher";
    public const string LONG = "DemonLongWithShield";
    public const string LONG_SHADOW = "DemonLongShadow";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_2";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names =
        [SPECTRE, GIANT, FIRE_MAGE, PHANTOM, TWINS, PHANTOM_TWINS, GREAT_PHANTOM, METEOR_MELEE, METEOR_RANGE, FLYING_BIG, FLYING_SLAVE, FLYING_SHADOW,
        WINGED_ARCHER, LONG, LONG_SHADOW];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
        [
            "Demon spectre", "Chest-sphere giant", "Fire mage", "Fire phantom", "Fire-mage twins", "Twin phantom", "Great phantom",
            "Meteor demons", "Meteor demon archer", "Big flying demon", "Flying demon", "Shadow demon", "Winged archer",
            "Long demon with shield", "Long demon's shadow",
        ];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        SPECTRE => DemonSpectreTemplates.Spectre(),
        GIANT => DemonGiantTemplates.Giant(),
        FIRE_MAGE => DemonFireMageTemplates.FireMage(),
        PHANTOM => DemonFireMageTemplates.Phantom(),
        TWINS => DemonFireMageTemplates.Twin(),
        PHANTOM_TWINS => DemonFireMageTemplates.PhantomTwin(),
        GREAT_PHANTOM => DemonFireMageTemplates.GreatPhantom(),
        METEOR_MELEE => DemonMeteorTemplates.Melee(),
        METEOR_RANGE => DemonMeteorTemplates.Range(),
        FLYING_BIG => DemonFlyingTemplates.Big(),
        FLYING_SLAVE => DemonFlyingTemplates.Slave(),
        FLYING_SHADOW => DemonFlyingTemplates.Shadow(),
        WINGED_ARCHER => DemonWingedArcherTemplates.Archer(),
        LONG => DemonLongTemplates.Long(),
        LONG_SHADOW => DemonLongTemplates.Shadow(),
        _ => null,
    };

    /// <summary>
    /// A further form or minion by its shipped definition, its template built when first spawned (a twin names its own
    /// kind, so it cannot be built with its template).
    /// </summary>
    public static SpawnWrapperSO Form(string id) =>
        Resources.Load<SpawnWrapperSO>(FOLDER + "/" + id) ?? new SpawnWrapperSO { ID = id, Name = id, Type = EnemyType.BossMage, EnemyTemplate = new AssetReference { AssetGUID = "Enemies/" + id } };
}
