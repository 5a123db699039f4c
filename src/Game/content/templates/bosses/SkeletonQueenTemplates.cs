/*
 * Builds the three skeleton queens: the whole one that splits, the flying upper half she leaves,
 * and the lesser one that stays whole. Each starts from Figure, which makes, dresses and scales
 * the skeleton, and then gets equipment, movement and clips. Queen builds the upper half by
 * calling Top and keeps it in a spawn definition, while SkeletonBosses.Create can also ask for it
 * directly. Walking and Top get their ranged attack from Hexes and must set the shoot point before
 * calling it; the whole queen fights with her blade only.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Skeletons;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The skeleton queen: a tall bone figure in a violet sash with a bone crown. She tears at the waist; the legs stay
/// behind as a dark shadow that strides in with a rusty blade, the torso floats up and hurls violet hexes.
/// </summary>
internal static class SkeletonQueenTemplates
{
    public static readonly Color Hue = new(0.5f, 0.15f, 0.55f);
    /// <summary>
    /// Figure applies this to all three queens, so the halves match in size when she splits.
    /// </summary>
    public const float SCALE = 1.5f;

    public static SceneObject Queen()
    {
        var (root, queen) = Figure(SkeletonBosses.QUEEN);
        queen.SplitHPThreshold = 0.6f;
        // Top runs in full here, so every call of Queen makes a new upper half along with her. Top
        // must not call Queen in turn, or the two would recurse without end.
        queen.TopHalfSO = ShipDefinitions.Load(SkeletonBosses.FOLDER, SkeletonBosses.QUEEN_TOP, EnemyType.Boss, Top());
        queen.SplitSound = PhantomSounds.Appear;
        queen.BottomDeathSound = PhantomSounds.Vanish;
        // Equip has to precede Melee, which hangs the blade on the main hand that Equip returns.
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Blade", SkeletonArt.Blade, 1.4f);
        EnemyKit.Walk(root, 1.6f, false).RangeStopDistance = new RangedFloat(4f, 8f);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, SkeletonQueenClips.Queen(SkeletonBosses.QUEEN));
        return root;
    }

    /// <summary>The lesser queen: she never tears; she walks in over three stops, shooting hexes or calling fireballs.</summary>
    public static SceneObject Walking()
    {
        var (root, queen) = Figure<SkeletonQueenVariant1>(SkeletonBosses.QUEEN_VARIANT);
        queen.StartShootDelay = 0.6f;
        queen.SkillSpawnBigFireballs = MawSkills.PurpleFireballs();
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Blade", SkeletonArt.Blade, 1.4f);
        queen.ShootPoint = EnemyKit.Point(root.Transform.Find(F.FRONT_FOREARM)!, "ShootPoint", new Vector3(0f, -0.4f, 0f));
        EnemyKit.Walk(root, 1.6f, false);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        // Adds a single projectile, which is therefore slot 1, the slot that
        // SkeletonQueenClips.Walking passes to its throw clip.
        Hexes(root, queen.ShootPoint);
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, SkeletonQueenClips.Walking(SkeletonBosses.QUEEN_VARIANT));
        return root;
    }

    /// <summary>The flying upper half: legs gone, it shoots hexes and casts from the air.</summary>
    public static SceneObject Top()
    {
        var (root, top) = Figure(SkeletonBosses.QUEEN_TOP);
        top.StartShootDelay = 1f;
        top.MinShootDelay = 1.6f;
        top.MaxShootDelay = 2.8f;
        top.DeathExplosion = FlyerKit.Puff("QueenBurst", SkeletonArt.Gaze, 1.6f);
        top.SkillSpawnBigFireballs = MawSkills.PurpleFireballs();
        top.SkillMegaPoisonball = MawSkills.MegaPoisonball();
        top.MegaballChargeSound = PhantomSounds.Bubble;
        var equipment = EnemyKit.Equip(root);
        // The shoot point goes on the parent of the main hand, not on the main hand itself; no
        // blade is attached to this half.
        var hand = equipment.MainHand!.Parent!;
        top.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.3f, 0f));
        // No legs: the upper half floats.
        foreach (var leg in new[] { F.BACK_LEG, F.FRONT_LEG })
        {
            if (root.Transform.Find(leg) is { } t)
            {
                // The legs are switched off rather than removed, so their transforms can still be
                // found by path.
                t.SceneObject.SetActive(false);
            }
        }
        EnemyKit.Walk(root, 8f, false).RangeStopDistance = new RangedFloat(3f, 8f);
        // The returned flight component is kept to set its bounds next: 2 to 9 across and 1.5 to
        // 3.5 in height.
        var flying = FlyerKit.Flight(root, FlyingPath.Direct, 4f, 2.5f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (2f, 9f, 1.5f, 3.5f);
        // Slots 1 and 2 are the poison balls she holds up in both hands while the mega ball charges; her hex is slot 3.
        var shooter = Hexes(root, top.ShootPoint);
        var fake = FlyerKit.Orb("QueenPoisonInHand", Palette.Poison, 0.6f, DamageType.Poison);
        var backHand = EnemyKit.Point(root.Transform.Find(F.BACK_FOREARM)!, "BackHandPoint", new Vector3(0f, -0.4f, 0f));
        // Both inserts go in front of the hex, moving it from index 0 to 2, which is slot 3 as
        // slots count from 1. The shoot points get the same two inserts, because the lists are
        // matched by position. The two slots share one ball template.
        shooter.Projectiles.Insert(0, fake);
        shooter.Projectiles.Insert(1, fake);
        shooter.ShootPoints.Insert(0, top.ShootPoint);
        shooter.ShootPoints.Insert(1, backHand);
        top.SkillShadowShield = DemonShieldTemplates.Bubble("QueenShadowShield", Palette.Dark(SkeletonArt.Gaze, 0.55f), 8f, 0f, 1.3f);
        ShadowHands(root);
        root.AddComponent<CasterEnemy>();
        // The throw clip must name the hex's slot, so FAKE_BALL_SLOTS has to equal the number of
        // balls inserted above, or she would throw the wrong projectile.
        EnemyKit.Animate(root, SkeletonQueenClips.Top(SkeletonBosses.QUEEN_TOP, SkeletonQueen.FAKE_BALL_SLOTS + 1));
        return root;
    }

    // A second pair of dark arms reaching up from her shoulders, shown once her shadow shield is raised.
    private static void ShadowHands(SceneObject root)
    {
        // The name and the parent form the path that the "Hands Layer" clips animate; changing
        // either here alone would leave the arms hidden.
        var hands = new SceneObject(SkeletonQueenClips.SHADOW_HANDS_NAME, root.Transform.Find(F.BODY)!);
        hands.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        // Starts at zero, as in the "NoHands" clip, so the arms do not show before
        // "HasDoubleHands" is set.
        hands.Transform.LocalScale = Vector3.Zero;
        var ink = Palette.Dark(SkeletonArt.Gaze, 0.6f).WithAlpha(0.85f);
        foreach (var angle in (float[])[140f, -140f])
        {
            var arm = F.Attach(hands.Transform, angle > 0f ? "ShadowArmBack" : "ShadowArmFront", StickmanArt.UpperArm, ink, 1, Vector3.Zero, angle);
            // The forearm hangs on the upper arm, so the angles add up: 140 and 30 make 170, and
            // the other side mirrors this with -170, leaving both forearms pointing almost
            // straight up.
            var fore = F.Attach(arm.Transform, "ShadowForeArm", StickmanArt.ForeArm, ink, 1, new Vector3(0f, -0.45f, 0f), angle > 0f ? 30f : -30f);
            F.Attach(fore.Transform, "ShadowHand", StickmanArt.Hand, ink, 1, new Vector3(0f, -0.4f, 0f));
        }
    }

    /// <summary>
    /// Returns the shooter so that Top can put its two balls in front of the hex; Walking uses it
    /// as it is.
    /// </summary>
    private static ShooterEnemy Hexes(SceneObject root, Transform point)
    {
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = false;
        shooter.Projectiles.Add(FlyerKit.Orb("QueenHex", SkeletonArt.Gaze, 0.55f, DamageType.Shadow));
        shooter.ShootPoints.Add(point);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 25f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        return shooter;
    }

    private static (SceneObject Root, SkeletonQueen Queen) Figure(string id) => Figure<SkeletonQueen>(id);

    /// <summary>
    /// The type argument lets the lesser queen use her own class on the same body; the overload
    /// above fixes it to SkeletonQueen for the other two.
    /// </summary>
    private static (SceneObject Root, T Queen) Figure<T>(string id) where T : CharacterShooter, new()
    {
        var (root, queen) = FighterTemplates.Fighter<T>(id, "Enemy", CharacterKind.Walker, CharacterType.EnemyAI, SkeletonArt.Marrow,
            SkeletonArt.Skull, Color.White, Vector3.Zero);
        queen.ID = id;
        queen.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 1.5f;
        var body = root.Transform.Find(F.BODY)!;
        F.Attach(body, "Ribs", SkeletonArt.Ribs, Color.White, 7, new Vector3(0f, 0.2f, 0f));
        F.Attach(body, "Sash", EnemyArt.Sash, Hue, 8, new Vector3(0f, 0.05f, 0f));
        F.Attach(root.Transform.Find(F.HEAD)!, "Crown", SkeletonQueenArt.Crown, Color.White, 2, new Vector3(0f, 0.38f, 0f));
        root.GetComponent<StickmanBodyparts>()!.BloodColor = MinMaxColor.Between(SkeletonArt.Marrow, Palette.Dark(SkeletonArt.Marrow, 0.4f));
        root.AddComponent<Varnhold.Skills.ObstacleUnit>();
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return (root, queen);
    }
}
