/*
 * Assembles the necromancer and its lesser form from a shared body, then gives each its own
 * skills, animator and scale. The body step makes the skeleton, robe, book, shooter and flight;
 * the skill helpers make separate skill objects that are stored in the boss's fields. The full
 * form has three shield rings, a curse and a fade, the lesser one only the first ring and no curse
 * or fade. The flag passed to the animator builder has to agree with that choice, because it
 * decides which triggers exist.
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
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.UI.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The necromancer: a bone-white skeleton in a violet robe hovering over the field, an open spell book in its back
/// hand, a dark veil over it while it rises and fades. The lesser one is smaller.
/// </summary>
internal static class NecromancerTemplates
{
    public const float SCALE = 1.7f;
    public const float LESSER_SCALE = 1.45f;

    public static readonly Color Robe = new(0.35f, 0.15f, 0.5f);
    /// <summary>
    /// Ties the magic together: the aura, the glowing hand and the hex orb share this colour.
    /// </summary>
    public static readonly Color Hex = new(0.55f, 0.95f, 0.45f);

    /// <summary>
    /// The stronger form; passing true to the animator builder adds the curse, despawn and special
    /// death states that its extra skill and despawn particle go with.
    /// </summary>
    public static SceneObject Necromancer()
    {
        var id = NecromancerBosses.NECROMANCER;
        var (root, boss) = Body<SkeletonNecromancer>(id);
        boss.Mask = Veil(root);
        boss.SpawnSound = ZombieMageSounds.Summon;
        boss.DespawnParticle = FlyerKit.Puff(id + "Despawn", Robe, 1.6f);
        boss.SkillAutoRotatingShield = AutoShield(id);
        // From ring to ring the count rises 3, 4, 6 and the duration 6, 7, 8, while the cooldown
        // falls 10, 8, 6, so each later ring is the harder one.
        boss.SkillAutoRotatingShieldFirst = ShieldRing(id + "ShieldFirst", 3, 6f, 10f);
        boss.SkillAutoRotatingShieldSecond = ShieldRing(id + "ShieldSecond", 4, 7f, 8f);
        boss.SkillAutoRotatingShieldThird = ShieldRing(id + "ShieldThird", 6, 8f, 6f);
        boss.SkillSummonEnemies = Summon(id);
        boss.SkillCurse = ZombieMageSkills.Curse();
        EnemyKit.Animate(root, Clips(id, true));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    /// <summary>
    /// Takes the same body, veil, summon and first ring, but leaves the curse, the later rings and
    /// the despawn particle unset, to match an animator built without those states.
    /// </summary>
    public static SceneObject Lesser()
    {
        var id = NecromancerBosses.VARIANT;
        var (root, boss) = Body<SkeletonNecromancerVariant1>(id);
        boss.Mask = Veil(root);
        boss.SpawnSound = ZombieMageSounds.Summon;
        boss.SkillAutoRotatingShield = AutoShield(id);
        boss.SkillAutoRotatingShieldFirst = ShieldRing(id + "ShieldFirst", 3, 6f, 10f);
        boss.SkillSummonEnemies = Summon(id);
        EnemyKit.Animate(root, Clips(id, false));
        root.Transform.LocalScale = new Vector3(LESSER_SCALE, LESSER_SCALE, 1f);
        return root;
    }

    /// <summary>
    /// The two points share the ground height and differ only in x, 6 and 12, so the summoned
    /// skeletons belong on the ground.
    /// </summary>
    private static SkillSummonEnemies Summon(string id) => PhantomKit.Summon(id + "Summon", SkeletonEnemies.WARRIOR, EnemyType.Swordsman, 1, 2,
        new Vector2(6f, SpawnWrapperSO.GROUND_Y), new Vector2(12f, SpawnWrapperSO.GROUND_Y));

    /// <summary>
    /// Generic so that each form gets its own boss class on the same figure; the shooter constraint
    /// is what makes the shoot delays and the shoot point available.
    /// </summary>
    private static (SceneObject Root, T Boss) Body<T>(string id) where T : CharacterShooter, new()
    {
        var (root, boss) = FighterTemplates.Fighter<T>(id, "Enemy", CharacterKind.Wizard, CharacterType.EnemyAI,
            SkeletonArt.Marrow, SkeletonArt.Skull, Color.White, Vector3.Zero);
        boss.ID = id;
        boss.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        boss.StartShootDelay = 1f;
        boss.MinShootDelay = 1.8f;
        boss.MaxShootDelay = 3f;
        boss.CustomDeathScream = ZombieMageSounds.Rise;
        var body = root.Transform.Find(F.BODY)!;
        StickmanFigure.Attach(body, "Ribs", SkeletonArt.Ribs, Color.White, 7, new Vector3(0f, 0.2f, 0f));
        StickmanFigure.Attach(body, "Robe", EnemyArt.Sash, Robe, 8, new Vector3(0f, 0.05f, 0f)).Transform.LocalScale = new Vector3(1.6f, 2.2f, 1f);
        // Drawn at -2, behind the ribs at 7 and the robe at 8, so the glow shows only round the
        // outline.
        StickmanFigure.Attach(body, "Aura", EffectArt.Glow, Hex.WithAlpha(0.25f), -2, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale =
            new Vector3(2.6f, 3.4f, 1f);
        root.AddComponent<ObstacleUnit>();
        EnemyKit.Equip(root);
        var hand = root.Transform.Find(EnemyKit.BACK_HAND)!;
        // The offset is set on the instance under the hand, which then follows the arm as the
        // casts raise it.
        var book = SceneObject.Instantiate(MagicWeaponTemplates.Book().SceneObject, hand);
        book.Transform.LocalPosition = new Vector3(0.1f, -0.2f, 0f);
        var front = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(front, "HandGlow", EffectArt.Glow, Hex, 14, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // One point serves the boss and the shooter component alike, at the same offset as the
        // hand's glow, so projectiles leave from the light.
        boss.ShootPoint = EnemyKit.Point(front, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        // A projectile's index is its place in this list, hex 0 and bone 1, so a new one belongs
        // at the end unless the indices are meant to shift.
        shooter.Projectiles.Add(FlyerKit.Orb(id + "Hex", Hex, 0.55f, DamageType.Shadow));
        shooter.Projectiles.Add(FlyerKit.Orb(id + "Bone", SkeletonArt.Marrow, 0.7f, DamageType.Physical));
        shooter.ShootPoints.Add(boss.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(8f, 22f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        // The hover clip only bobs the body within the figure; moving the whole boss about the
        // field is left to this component, within x 5 to 15 and y 0 to 3.
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = FlyingPath.Arc;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = 6f;
        flying.FlyCooldown = 2f;
        flying.FlyMinDistance = 2f;
        flying.FlyMaxDistance = 6f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (5f, 15f, 0f, 3f);
        root.AddComponent<CasterEnemy>();
        return (root, boss);
    }

    // A reactive trigger round the body: a predicted hit casts the ring it is armed with.
    private static AutoSkillCustom AutoShield(string id)
    {
        var o = SceneObject.CreateTemplate(id + "AutoShield");
        o.Layer = Layers.NameToLayer("ProjectilesTriggers");
        // A trigger senses without blocking. With the centre raised by 1.2, the circle reaches 4.7
        // above the origin and 2.3 below it, so it is centred on the figure and not on its feet.
        o.AddComponent(new CircleCollider2D { Radius = 3.5f, IsTrigger = true, Offset = new Vector2(0f, 1.2f) });
        var auto = o.AddComponent<AutoSkillCustom>();
        auto.DoAnimation = false;
        return auto;
    }

    /// <summary>
    /// Reuses the blood mage's shield and overwrites its numbers. This relies on a separate object
    /// from each call: with a shared one, all three rings would end up with the values set last.
    /// </summary>
    private static SkillRotatingShield ShieldRing(string name, int count, float duration, float cooldown)
    {
        var skill = BloodMageSkillTemplates.Shield();
        skill.SceneObject.Name = name;
        skill.Count = count;
        skill.Duration = duration;
        skill.Cooldown = cooldown;
        skill.SoundEvent = ZombieMageSounds.Hex;
        return skill;
    }

    /// <summary>
    /// Returns the holder and not the sprite, so switching the one object on or off shows or hides
    /// the veil. It starts off, and its order of 30 puts it over the robe at 8 and the hand's glow
    /// at 14.
    /// </summary>
    private static SceneObject Veil(SceneObject root)
    {
        var o = new SceneObject("Mask", root.Transform);
        StickmanFigure.Attach(o.Transform, "Veil", EffectArt.Glow, new Color(0.08f, 0.02f, 0.12f, 0.85f), 30, new Vector3(0f, 1f, 0f))
            .Transform.LocalScale = new Vector3(2.2f, 3.2f, 1f);
        o.SetActive(false);
        return o;
    }

    // A hover that marks it idle and draws the next projectile's value, a throw, the rise, the summon, the curse and the fade.
    private static AnimatorController Clips(string id, bool full)
    {
        var controller = S.Base(id, out var states);
        // "RandomValue" starts at 1, the lower end of the 1 to 12 range drawn by the hover state,
        // so it is in range before the first draw.
        controller.Trigger("Fire").Trigger("Spawn").Trigger("ActivateSkill").Bool("IsIdle").Float("RandomValue", 1f);
        // Kept before the default is replaced below, because the old idle state still needs a way
        // on to the hover.
        var idle = states.DefaultState!;
        // The first and last keys match, so the hover repeats without a jump; in between the body
        // rises by 0.2.
        var hover = states.AddState("Hover", new ClipBuilder("Hover", 1.4f)
            .Pose(0f, (F.BACK_LEG, 20f), (F.BACK_SHIN, -35f), (F.FRONT_LEG, 8f), (F.FRONT_SHIN, -40f), (F.FRONT_ARM, 30f), (F.BACK_ARM, 70f))
            .Pose(0.7f, (F.BACK_LEG, 25f), (F.BACK_SHIN, -40f), (F.FRONT_LEG, 12f), (F.FRONT_SHIN, -45f), (F.FRONT_ARM, 36f), (F.BACK_ARM, 74f))
            .Pose(1.4f, (F.BACK_LEG, 20f), (F.BACK_SHIN, -35f), (F.FRONT_LEG, 8f), (F.FRONT_SHIN, -40f), (F.FRONT_ARM, 30f), (F.BACK_ARM, 70f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.7f, F.HIP_HEIGHT + 0.2f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.4f, F.HIP_HEIGHT)
            .Build());
        hover.AddBehaviour(new ZombieMageClips.IdleFlag());
        hover.AddBehaviour(new GenerateRandomAnimatorValue { Min = 1f, Max = 12f });
        states.DefaultState = hover;
        // Whatever still leads to the old idle state passes on to the hover almost at once, after
        // 1 % of the clip and with a 0.1 s blend.
        var settle = idle.AddTransition(hover);
        settle.HasExitTime = true;
        settle.ExitTime = 0.01f;
        settle.Duration = 0.1f;
        // The arm is up at 0.3 s and forward at 0.4 s; the release at 0.35 s falls in the middle
        // of the swing, so the projectile leaves with the throw.
        var fire = states.AddState("Fire", new ClipBuilder("Fire", 0.7f, false)
            .Pose(0f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f))
            .Pose(0.3f, (F.FRONT_ARM, 170f), (F.FRONT_FOREARM, 35f))
            .Pose(0.4f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.7f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.35f, "ReleaseAttack")
            .Build());
        S.FromAny(states, fire, "Fire");
        S.Back(fire, hover);
        Cast(states, hover, "Spawn", 1.2f, 90f);
        Cast(states, hover, "ActivateSkill", 1f, 150f);
        // The lesser form ends here with fire, spawn and summon; the triggers below do not get
        // declared for it by this method.
        if (!full)
        {
            return controller;
        }
        controller.Trigger("CastCurse").Trigger("Despawn");
        Cast(states, hover, "CastCurse", 0.9f, 120f);
        var despawn = states.AddState("Despawn", new ClipBuilder("Despawn", 1f, false)
            .Pose(0f, (F.BODY, 0f), (F.FRONT_ARM, 30f), (F.BACK_ARM, 70f))
            .Pose(1f, (F.BODY, -15f), (F.FRONT_ARM, 160f), (F.BACK_ARM, 150f))
            .Build());
        // Two triggers share the one fade, and no way back to the hover is added, unlike for the
        // throw and the casts, since the boss is leaving.
        S.FromAny(states, despawn, "Despawn");
        S.FromAny(states, despawn, "SpecialDeath");
        controller.Trigger("SpecialDeath");
        return controller;
    }

    // Both arms raised: the book lifts at the begin event, the spell goes at the activate event.
    private static void Cast(AnimatorStateMachine states, AnimatorState back, string trigger, float length, float raise)
    {
        // The trigger's name is also the state's and the clip's. Times scale with the length:
        // "Spawn" at 1.2 s begins the skill at 0.24 s, has the arms up at 0.48 s and activates at
        // 0.6 s, so the spell always goes just after the arms reach the top.
        var state = states.AddState(trigger, new ClipBuilder(trigger, length, false)
            .Pose(0f, (F.FRONT_ARM, 30f), (F.BACK_ARM, 70f))
            .Pose(length * 0.4f, (F.FRONT_ARM, raise), (F.BACK_ARM, raise))
            .Pose(length, (F.FRONT_ARM, 30f), (F.BACK_ARM, 70f))
            .Event(length * 0.2f, "BeginSkill")
            .Event(length * 0.5f, "ActivateSkill")
            .Build());
        S.FromAny(states, state, trigger);
        S.Back(state, back);
    }
}
