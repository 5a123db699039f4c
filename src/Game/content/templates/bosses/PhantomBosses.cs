using Varnhold.Battle;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The phantoms of the fourth and fifth seasons: the cloud, the wall's hole and its great eyes, the gorgon, the hydra, the gun master and the jelly.</summary>
public static class PhantomBosses
{
    public const string CLOUD = "PhantomCloud";
    public const string HOLE = "PhantomHoleInTheWall";
    public const string GREAT_EYE = "PhantomGreatEye";
    public const string GORGON = "PhantomGorgon";
    public const string GORGON_VARIANT = "PhantomGorgonVariant1";
    public const string HYDRA = "PhantomHydra";
    public const string HYDRA_HEAD = "PhantomHydraHead";
    public const string GUN_MASTER = "PhantomGunMaster";
    public const string GUN_MASTER_VARIANT = "PhantomGunMasterVariant1";
    public const string JELLY = "PhantomJelly";

    /// <summary>Where the fourth season's phantoms ship.</summary>
    public const string FOLDER = "Bosses/Season_4";

    /// <summary>Where the fifth season's (the gun master and the hydra) ship.</summary>
    public const string FOLDER_5 = "Bosses/Season_5";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [CLOUD, HOLE, GREAT_EYE, GORGON, GORGON_VARIANT, HYDRA, HYDRA_HEAD, GUN_MASTER, GUN_MASTER_VARIANT, JELLY];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
    [
        "Phantom cloud", "Hole-in-the-wall phantom", "Great eye", "Gorgon phantom", "Lesser gorgon phantom", "Hydra phantom", "Hydra head",
        "Gun-master phantom", "Lesser gun-master phantom", "Jelly phantom",
    ];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        CLOUD => PhantomWallTemplates.Cloud(),
        HOLE => PhantomWallTemplates.Hole(),
        GREAT_EYE => PhantomWallTemplates.GreatEye(),
        GORGON => PhantomFighterTemplates.Gorgon(false),
        GORGON_VARIANT => PhantomFighterTemplates.Gorgon(true),
        GUN_MASTER => PhantomFighterTemplates.GunMaster(false),
        GUN_MASTER_VARIANT => PhantomFighterTemplates.GunMaster(true),
        HYDRA => PhantomBeastTemplates.Hydra(HYDRA, false),
        HYDRA_HEAD => PhantomBeastTemplates.Hydra(HYDRA_HEAD, true),
        JELLY => PhantomBeastTemplates.Jelly(),
        _ => null,
    };

    /// <summary>A further form or minion by its shipped definition, its template built when first spawned.</summary>
    public static SpawnWrapperSO Form(string id, string folder = FOLDER) =>
        Resources.Load<SpawnWrapperSO>(folder + "/" + id) ?? new SpawnWrapperSO { ID = id, Name = id, Type = EnemyType.BossMage, EnemyTemplate = new AssetReference { AssetGUID = "Enemies/" + id } };
}
