using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Templates;

public sealed partial class TemplatesManager
{
    /// <summary>The manager is up; effects that are only looks skip themselves before it is.</summary>
    public static bool IsReady() => _this is not null;

    public static SceneObject? NoWeaponMeleeTemplate => Instance.NoWeaponMelee;

    public static SceneObject? PointerExplosionTemplate => Instance.PointerExplosion;

    public static SceneObject? SmallBurnTemplate => Instance.SmallBurn;

    public static SceneObject? DeathBurnTemplate => Instance.DeathBurn;

    public static SceneObject? ArrowBurnTemplate => Instance.ArrowBurn;

    public static SceneObject? SmallPoisonTemplate => Instance.SmallPoison;

    public static SceneObject? LevelUpTemplate => Instance.LevelUp;

    public static SceneObject? RespawnEffectTemplate => Instance.RespawnEffect;

    public static SceneObject? DestroySpearTemplate => Instance.DestroySpear;

    public static SceneObject? SparkTemplate => Instance.Spark;

    public static SceneObject? BoneSparkTemplate => Instance.BoneSpark;

    public static SceneObject? MagmaTemplate => Instance.Magma;

    public static SceneObject? PlasmaTemplate => Instance.Plasma;

    public static SceneObject? VoidTemplate => Instance.Void;

    public static SceneObject? ShadowTemplate => Instance.Shadow;

    /// <summary>A random variant on every read; nothing when none is authored.</summary>
    public static SceneObject? LeakingAirTemplate => RandomOf(Instance.LeakingAir);

    /// <summary>A random variant on every read; nothing when none is authored.</summary>
    public static SceneObject? WoodenChipsTemplate => RandomOf(Instance.WoodenChips);

    /// <summary>A random variant on every read; nothing when none is authored.</summary>
    public static SceneObject? GlassChipsTemplate => RandomOf(Instance.GlassChips);

    /// <summary>A random variant on every read; nothing when none is authored.</summary>
    public static SceneObject? PhantomTemplate => RandomOf(Instance.Phantom);

    public static TapLineController? TapLineTemplate => Instance.TapLine;

    public static LineRenderer? TrajectoryLaserSightLineRendererTemplate => Instance.TrajectoryLaserSightLineRenderer;

    public static LineRenderer? ShadowSightLineRendererTemplate => Instance.ShadowSightLineRenderer;

    public static SceneObject? TrajectoryPointTemplate => Instance.TrajectoryPoint;

    public static SceneObject? ShadowPoofTemplate => Instance.ShadowPoof;

    public static SceneObject? MailWithNotificationTemplate => Instance.MailWithNotification;

    public static SceneObject? BagObjectTemplate => Instance.BagObject;

    public static SceneObject? DebugCharacterStatsTemplate => Instance.DebugCharacterStats;

    public static SceneObject? GretchinShopClosedTemplate => Instance.GretchinShopClosed;

    public static SceneObject? GretchinShopOpenedTemplate => Instance.GretchinShopOpened;
}
