/*
 * Builds the three phantom wizards that PhantomWaveKinds.Create hands out by identifier. The flame
 * and ghost wizards begin as standing figures, receive a skill and a caster component, and get a
 * controller that knows the "ActivateSkill" trigger. The ring wizard begins as a ready flier and
 * gains only a halo here. One hue per wizard tints its figure, and the flame and ring hues tint
 * their effects too.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The three phantom wizards: the flame wizard (an orange-tipped staff it keeps hurling fireballs from), the ghost
/// wizard (a crested helmet; losing it throws up a shield) and the ring wizard (a flier inside a glowing halo).
/// </summary>
internal static class PhantomWizardTemplates
{
    public static readonly Color FlameHue = new(1f, 0.55f, 0.2f);
    public static readonly Color GhostHue = new(0.8f, 0.95f, 1f);
    public static readonly Color RingHue = new(0.95f, 0.85f, 0.35f);

    /// <summary>
    /// The parts form a chain: main hand, staff, shoot point, then ember and flames. Each hangs
    /// from the one before, so everything at the tip follows the arm.
    /// </summary>
    public static SceneObject Flame()
    {
        var (root, wizard) = PhantomKit.Figure<PhantomWizardFlame>(PhantomWaveKinds.FLAME, CharacterKind.Wizard, FlameHue,
            PhantomAdditionalLogics.DeathTypes.Spiral, EnemyArt.PointedHat);
        var equipment = root.GetComponent<EquipmentEnemy>()!;
        var staff = StickmanFigure.Attach(equipment.MainHand!, "Staff", EnemyArt.Staff, PhantomArt.Helmet, 13, Vector3.Zero, 90f);
        // The offset is in the staff's own space, so the tip stays at its end however the staff is
        // turned.
        wizard.ShootPoint = EnemyKit.Point(staff.Transform, "ShootPoint", new Vector3(1.6f, 0f, 0f));
        StickmanFigure.Attach(wizard.ShootPoint, "Ember", EffectArt.Flame, FlameHue, 14, Vector3.Zero).Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        // A range rather than one value, so wizards that arrive together need not begin together.
        wizard.DelayAfterSpawn = new RangedFloat(0f, 1f);
        var ball = PhantomKit.Throw("PhantomFlameBall", FlameHue, 0.6f, 1.5f, 1f, 2.5f);
        ball.Duration = 0.5f;
        // The staff's tip is held up by the hat: the ball leaves through it.
        ball.PassesOwnBody = true;
        wizard.Skill = ball;
        var flames = ParticleKit.Stream(wizard.ShootPoint.SceneObject, "StaffFlames", 25f, EffectArt.Flame, MinMaxColor.Between(FlameHue, Palette.Lightning),
            new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.15f, 0.3f), -0.5f);
        // Kept off at creation, unlike the ember, which shows at once; the stream is put in the
        // wizard's list so that it can be started later.
        flames.PlayOnCreate = false;
        wizard.Particles.Add(flames);
        wizard.StaffChargeParticle = Sparks("PhantomFlameCharge", FlameHue, 0.8f);
        wizard.StaffActivateParticle = Sparks("PhantomFlameRelease", Palette.Lightning, 1.4f);
        root.AddComponent<CasterEnemy>();
        // Groups the figure's sprites so they sort as one unit; orders such as 13 for the staff
        // and 14 for the ember then only rank parts within this wizard.
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, PhantomClips.Caster(PhantomWaveKinds.FLAME, "ActivateSkill"));
        return root;
    }

    public static SceneObject Ghost()
    {
        var (root, wizard) = PhantomKit.Figure<PhantomWizardGhost>(PhantomWaveKinds.GHOST, CharacterKind.Wizard, GhostHue,
            PhantomAdditionalLogics.DeathTypes.Vacuum, EnemyArt.PointedHat);
        wizard.SetShootDelays(2f, 3.5f, 2f);
        PhantomKit.Orbs(root, wizard).TriggerAttackAtStart = true;
        // Two crested helmets stacked, each loss an alarm, and a heart crystal that keeps it alive once both are gone.
        PhantomKit.Helmet(root);
        // Both helmets come from the same call, so this raise of 0.45 is what sets the second
        // above the first.
        PhantomKit.Helmet(root).Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        PhantomKit.Crystal(root, "Heart", new Vector3(0f, 0.6f, 0f), 0.5f, true, 0.8f);
        wizard.Skill = PhantomSkills.Shield("PhantomGhostShield", 4f, 0f, 1.3f);
        root.AddComponent<CasterEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, PhantomClips.Caster(PhantomWaveKinds.GHOST, "ActivateSkill"));
        return root;
    }

    public static SceneObject Ring()
    {
        var root = PhantomMinionTemplates.Flier<PhantomWizardRing>(PhantomWaveKinds.RING, RingHue, 1f, null, EnemyArt.PointedHat);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Order -1 puts the halo behind parts with higher orders, and its 0.8 alpha lets the
        // background show through.
        StickmanFigure.Attach(body, "Halo", EffectArt.Ring, RingHue.WithAlpha(0.8f), -1, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale = new Vector3(2.4f, 2.4f, 1f);
        return root;
    }

    /// <summary>
    /// Size widens only the upper ends of the first and last ranges: 0.8 gives 1 to 2.4 and 0.1 to
    /// 0.2, while 1.4 gives 1 to 4.2 and 0.1 to 0.35. Below 0.4 the last range would turn upside
    /// down, as 0.25 * size drops under 0.1.
    /// </summary>
    private static SceneObject Sparks(string name, Color color, float size)
    {
        var root = ParticleKit.Root(name, 1f);
        ParticleKit.Burst(root, "Sparks", 14, EffectArt.Sparkle, MinMaxColor.Between(color, Color.White), new MinMaxValue(1f, 3f * size),
            new MinMaxValue(0.2f, 0.5f), new MinMaxValue(0.1f, 0.25f * size), 0f, 0.1f);
        return root;
    }
}
