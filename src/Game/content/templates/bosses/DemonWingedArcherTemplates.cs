/*
 * Builds the template of the winged archer boss from a shared enemy figure. Archer() adds the bow,
 * walking, aiming, flying and evading components, two skills and the animator, while FoldedWings
 * supplies the wings as one scalable holder. The animator comes from DemonWingedClips, whose
 * "Transform" clip raises the wing events for the change of form. Positions and flight limits are
 * plain numbers that have to agree with each other, since no code here checks them.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The winged archer: a lean ash-grey demon with curled horns and a long black bow, its leathery wings folded tight on
/// its back until it spreads them wide and takes to the air.
/// </summary>
internal static class DemonWingedArcherTemplates
{
    public const float SCALE = 2.2f;
    /// <summary>
    /// Scale of the wing holder while folded. Going from 0.35 to 1 would make the wings about 2.86
    /// times larger.
    /// </summary>
    public const float FOLDED = 0.35f;

    public static readonly Color Ash = new(0.42f, 0.4f, 0.45f);
    /// <summary>
    /// Base tone for more than the wings: the far wing uses it darkened by 0.3, and the shield
    /// bubble and the shockwave use it lightened by 0.4 and 0.5. Changing it recolours all of them.
    /// </summary>
    public static readonly Color Wing = new(0.25f, 0.1f, 0.18f);

    /// <summary>Where the change of form flies it: high over the far side of the field, in full view.</summary>
    public static readonly Vector2 FlyUpPoint = new(10f, 4f);

    public static SceneObject Archer()
    {
        var (root, archer) = EnemyKit.Figure<DemonWingedArcher>(DemonBosses.WINGED_ARCHER, CharacterKind.Archer, EnemyArt.Horns, Ash,
            new Vector3(0f, 0.15f, 0f));
        archer.SetShootDelays(1.5f, 2.5f, 1f);
        archer.StopAtRange = true;
        archer.TransformHPThreshold = 0.5f;
        // The point (10, 4) lies inside the flight box set further down, X from 6 to 15 and Y from
        // 1 to 6. Keep it there when either is altered.
        archer.InitialPosition = FlyUpPoint;
        archer.PowerShotCooldown = 6f;
        archer.SkillShockwaveOnProjectilesAmount = 3;
        archer.WingsOpenSound = InfernalSounds.WingOpen;
        archer.WingsFirstFlapSound = InfernalSounds.WingFlap;
        archer.WingsFlapSound = InfernalSounds.WingFlap;
        archer.CustomDeathScream = InfernalSounds.Roar;
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, Palette.Fire, 12, new Vector3(0.16f, 0.05f, 0f)).Transform.LocalScale = new Vector3(0.22f, 0.22f, 1f);
        // The demon keeps the holder and not the two wings, so a single scale change opens or
        // folds both at once.
        archer.Wings = FoldedWings(root.Transform.Find(StickmanFigure.BODY)!);
        root.AddComponent<EquipmentEnemy>();
        FighterTemplates.Bow(root, archer).ShootSound = ProjectileSounds.Twang;
        var walker = EnemyKit.Walk(root, 9f, false);
        walker.RangeStopDistance = new RangedFloat(9f, 12f);
        var aim = root.AddComponent<ShooterAimEnemy>();
        aim.PullDuration = 0.5f;
        root.AddComponent<CasterEnemy>();
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = FlyingPath.Arc;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = 6f;
        flying.FlyCooldown = 1.5f;
        flying.FlyMinDistance = 2f;
        flying.FlyMaxDistance = 6f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (6f, 15f, 1f, 6f);
        // Evasion has its own height limits, 0 to 7, one unit wider at each end than the 1 to 6 of
        // normal flight, so a dodge has room beyond the usual band.
        var evading = root.AddComponent<Evading>();
        evading.EvadeSpeed = 10f;
        evading.EvadeDistance = 2.5f;
        evading.EvadeCooldown = new RangedFloat(0.5f, 1f);
        evading.MinY = 0f;
        evading.MaxY = 7f;
        // The handler is passed by name, and nameof makes the compiler catch a renamed or removed
        // Evade method.
        EnemyKit.ShotWarning(root, 3f, archer, nameof(DemonWingedArcher.Evade)).NeedToCollideWithCharacter = false;
        archer.SkillShield = DemonShieldTemplates.Bubble("WingedArcherShield", Palette.Light(Wing, 0.4f), 4f, 5f, 1.1f);
        archer.SkillShockwave = FlyerKit.Shockwave(Palette.Light(Wing, 0.5f), 4f);
        archer.SkillShockwave.Cooldown = 5f;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, DemonWingedClips.Archer(DemonBosses.WINGED_ARCHER));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    // Both wings on one holder at the shoulders, folded small until they open.
    private static Transform FoldedWings(Transform body)
    {
        var holder = new SceneObject("Wings", body);
        holder.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        // Order 1 puts this wing behind the front one at order 5; the darker tone and small shift
        // to the left keep the two apart to the eye.
        var back = StickmanFigure.Attach(holder.Transform, "WingBack", EnemyArt.BatWing, Palette.Dark(Wing, 0.3f), 1, new Vector3(-0.05f, 0f, 0f), 30f);
        // The negative X scale mirrors the wing art, so the sign must be kept if the size is
        // changed.
        back.Transform.LocalScale = new Vector3(-1.3f, 1.3f, 1f);
        var front = StickmanFigure.Attach(holder.Transform, "WingFront", EnemyArt.BatWing, Wing, 5, Vector3.Zero, 25f);
        front.Transform.LocalScale = new Vector3(-1.3f, 1.3f, 1f);
        // Folding is done on the holder alone, which leaves each wing at its full 1.3. Folded, a
        // wing measures 1.3 × 0.35 = 0.455 in body units.
        holder.Transform.LocalScale = new Vector3(FOLDED, FOLDED, 1f);
        return holder.Transform;
    }
}
