using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Templates;

/// <summary>
/// The shared templates that many subsystems clone (hit and burn effects, material chips, aim lines and dots, menu
/// objects) and the per-season mine and dungeon objects, published through static properties. Four effect kinds have
/// several variants and hand out a random one on each read. The properties need the manager to be started.
/// </summary>
public sealed partial class TemplatesManager : Manager
{
    private static TemplatesManager? _this;

    public SceneObject? NoWeaponMelee { get; set; }

    public SceneObject? PointerExplosion { get; set; }

    public SceneObject? SmallBurn { get; set; }

    public SceneObject? DeathBurn { get; set; }

    public SceneObject? ArrowBurn { get; set; }

    public SceneObject? SmallPoison { get; set; }

    public SceneObject? LevelUp { get; set; }

    public SceneObject? RespawnEffect { get; set; }

    public SceneObject? DestroySpear { get; set; }

    public SceneObject? Spark { get; set; }

    public SceneObject? BoneSpark { get; set; }

    public SceneObject? Magma { get; set; }

    public SceneObject? Plasma { get; set; }

    public SceneObject? Void { get; set; }

    public SceneObject? Shadow { get; set; }

    public SceneObject[] LeakingAir { get; set; } = [];

    public SceneObject[] WoodenChips { get; set; } = [];

    public SceneObject[] GlassChips { get; set; } = [];

    public SceneObject[] Phantom { get; set; } = [];

    public TapLineController? TapLine { get; set; }

    public LineRenderer? TrajectoryLaserSightLineRenderer { get; set; }

    public LineRenderer? ShadowSightLineRenderer { get; set; }

    public SceneObject? TrajectoryPoint { get; set; }

    public SceneObject? ShadowPoof { get; set; }

    public SceneObject? MailWithNotification { get; set; }

    public SceneObject? BagObject { get; set; }

    public SceneObject? DebugCharacterStats { get; set; }

    /// <summary>One holder per season, season 1 first.</summary>
    public MinesAndDungeonsHolder[] MinesAndDungeonsTemplates { get; set; } = [];

    public SceneObject? GretchinShopClosed { get; set; }

    public SceneObject? GretchinShopOpened { get; set; }

    private static TemplatesManager Instance => _this ?? throw new InvalidOperationException("TemplatesManager is not initialised yet");

    /// <inheritdoc/>
    public override void InitManager() => _this = this;

    /// <summary>The mine and dungeon objects of a season, counted from 1.</summary>
    public static MinesAndDungeonsHolder GetMinesAndDungeons(int seasonIndex) => Instance.MinesAndDungeonsTemplates[seasonIndex - 1];

    // Each read draws anew; callers that need the same variant twice keep the first.
    private static SceneObject? RandomOf(SceneObject[] variants) => variants.RandomValue();

    [StaticReset]
    internal static void ResetStatics() => _this = null;
}
