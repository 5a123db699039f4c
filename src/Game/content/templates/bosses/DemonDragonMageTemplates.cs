/*
 * Assembles the dragon mage's template in code. `Mage` builds the wizard figure, hangs art and
 * wings on it, then fills the fields of its components with what the private helpers return: a
 * firebolt, two summoning skills, an explosion and the animator. The parts meet at run time
 * through names, since the clips raise events such as "ReleaseAttack", "ActivateSkill" and
 * "ReleaseSecondForm", and a renamed trigger or event would break that link. The dragon that
 * follows the mage's death comes from `DemonDragonTemplates` and is stored as the second form.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The dragon mage: a winged, horned demon in a crimson robe with a flame in its hand, hovering at the right of the
/// field; when it falls it vanishes in fire where the dragon rises.
/// </summary>
internal static class DemonDragonMageTemplates
{
    /// <summary>
    /// Set on the root at the end of `Mage`, so the offsets and sizes written there are in unscaled
    /// units: a child 1 unit from the root stands 1.8 units away.
    /// </summary>
    public const float SCALE = 1.8f;
    /// <summary>
    /// In degrees, and turned into radians where it is used: -60 becomes about -1.05.
    /// </summary>
    private const float WING_RAISE = -60f;
    public static readonly Color Hue = new(0.85f, 0.25f, 0.08f);

    /// <summary>
    /// Builds a fresh template on each call. The figure comes first because the body, head and hand
    /// are then looked up by path, and a missing one would fail with a null reference.
    /// </summary>
    public static SceneObject Mage()
    {
        var (root, mage) = EnemyKit.Figure<DemonDragonMage>(DemonLords.DRAGON_MAGE, CharacterKind.Wizard, EnemyArt.Horns, Hue, new Vector3(0f, 0.15f, 0f));
        mage.StartShootDelay = 1.5f;
        mage.MinShootDelay = 1.6f;
        mage.MaxShootDelay = 2.8f;
        var body = root.Transform.Find(F.BODY)!;
        StickmanFigure.Attach(body, "Robe", ZombieMageArt.Cloak, Palette.Dark(Hue, 0.35f), 5, new Vector3(0f, 0.3f, 0f));
        var head = root.Transform.Find(F.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, new Color(1f, 0.85f, 0.2f), 12, new Vector3(0.16f, 0.05f, 0f)).Transform.LocalScale =
            new Vector3(0.22f, 0.22f, 1f);
        EnemyKit.Equip(root);
        // Has to come before the loop below, which looks up "WingBack" and "WingFront" under the
        // body and replaces their rotation.
        EnemyKit.Wings(root, EnemyArt.BatWing, DragonArt.Scale);
        // It hovers by the view's right edge: its wings stand raised over its shoulders rather than reaching back past it.
        foreach (var wing in new[] { "WingBack", "WingFront" })
        {
            body.Find(wing)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, WING_RAISE * MathF.PI / 180f);
        }
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(hand, "Flame", EffectArt.Flame, Palette.Fire, 14, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        // Shares the flame's offset of -0.2 below the hand, so a bolt starts where the flame
        // burns; move the two together. The shooter's list below gets this same point.
        mage.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = true;
        shooter.Projectiles.Add(Firebolt());
        shooter.ShootPoints.Add(mage.ShootPoint);
        shooter.HitChance = 0.65f;
        shooter.ProjectileArc = new Vector2(5f, 20f);
        shooter.ProjectileLaunchSound = DemonSounds.Fireball;
        root.AddComponent<CasterEnemy>();
        // Two fliers come with the first summoning and three with the second. The names must
        // differ, because `Summon` also uses them as the identifier of the enemy it defines.
        mage.SummonAt75HP = Summon("DragonMageSummonFirst", 2);
        mage.SummonAt50HP = Summon("DragonMageSummonSecond", 3);
        mage.CastShadowCopiesThreshold = 0.4f;
        mage.SkillShadowCopies = SummonSkillTemplates.ShadowCopies("DragonMageCopies", 2);
        mage.DeathExplosion = Explosion();
        // The dragon's template is an argument here, so it is built whenever the mage's is, even
        // if a shipped definition is found. `DemonBosses.Form` instead refers to its template by
        // address.
        mage.SecondForm = ShipDefinitions.Load(DemonLords.FOLDER, DemonLords.DRAGON, EnemyType.Boss, DemonDragonTemplates.Dragon());
        mage.CustomDeathScream = DemonSounds.DragonRoar;
        // The teleport sits on a child object of its own, so it needs the mage handed to it
        // explicitly.
        var teleport = new SceneObject("Teleport", root.Transform).AddComponent<AutoSkillTeleport>();
        teleport.Character = mage;
        teleport.Effect = ImpactTemplates.ShadowPoof();
        teleport.SoundEvent = DemonSounds.Teleport;
        EnemyKit.Animate(root, Clips(DemonLords.DRAGON_MAGE));
        // Scales x and y only. It reaches the children too, so the flame's 0.6 becomes 1.08 unless
        // a bone between them adds a scale of its own.
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    private static Projectile Firebolt()
    {
        var bolt = ProjectileTemplates.Make<Projectile>("DragonMageFirebolt", ProjectileArt.Orb, new Vector3(0.7f, 0.7f, 1f), new Vector2(0.5f, 0.5f),
            Palette.Fire, DemonSounds.Fireball, ProjectileSounds.Burst, 0.3f);
        bolt.Type = DamageType.Fire;
        // Tints the first sprite renderer found on the bolt or below it; the template must have
        // one, or this line throws.
        bolt.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.Fire;
        return bolt;
    }

    // Winged demons called down beside the mage; the wave never waits for them.
    private static SkillSummonEnemies Summon(string name, int count)
    {
        var skill = SceneObject.CreateTemplate(name).AddComponent<SkillSummonEnemies>();
        skill.Duration = 0.8f;
        skill.Cooldown = 0f;
        skill.DestroyOnFinish = true;
        // Equal bounds leave nothing to chance: `count` enemies come, no more and no fewer.
        skill.SpawnCount = new RangedInt(count, count);
        skill.SpawnSound = DemonSounds.SummonDemons;
        // The flier is defined in place instead of being loaded from a shipped definition, which
        // gives it its own reward and attack delays. Its template is named by address only, so
        // none is built here. The spawn area is 6 wide and 5 high, and delays of 0.1 to 0.6
        // stagger the arrivals.
        skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
        {
            Name = EnemyTemplates.FLIER,
            EnemyData = new SpawnWrapperSO
            {
                Name = name,
                ID = name,
                Type = EnemyType.Flying,
                EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + EnemyTemplates.FLIER },
                KillReward = 3,
                ExcludeFromWaves = true,
                MinAttackDelay = 2f,
                MaxAttackDelay = 4f,
            },
            SpawnPositionMin = new Vector2(4f, 0f),
            SpawnPositionMax = new Vector2(10f, 5f),
            SpawnDelay = new RangedFloat(0.1f, 0.6f),
        });
        return skill;
    }

    /// <summary>
    /// Fire and smoke hang under one root, so the mage's `DeathExplosion` needs to hold only a
    /// single object.
    /// </summary>
    private static SceneObject Explosion()
    {
        var root = ParticleKit.Root("DragonMageExplosion", 2f);
        ParticleKit.Burst(root, "Fire", 40, EffectArt.Flame, MinMaxColor.Between(new Color(1f, 0.9f, 0.3f), new Color(1f, 0.3f, 0.05f)),
            new MinMaxValue(3f, 9f), new MinMaxValue(0.5f, 1f), new MinMaxValue(0.6f, 1.4f), 0f, 0.6f);
        ParticleKit.Burst(root, "Smoke", 20, EffectArt.Smoke, Palette.Dark(Palette.Stone, 0.4f), new MinMaxValue(1f, 4f), new MinMaxValue(0.8f, 1.5f),
            new MinMaxValue(0.8f, 1.6f), -0.2f, 0.6f);
        return root;
    }

    // A throw and a cast each wait for the other to end: a cast that cut a throw short would keep its flame from ever
    // being let go, and the mage would never throw again; a throw that cut a cast short would hold the cast back.
    private static AnimatorStateTransition FromRest(AnimatorStateMachine states, AnimatorState state, string trigger)
    {
        // Leaves from the default state alone, not from any state, which is what makes a throw and
        // a cast wait for each other. The transition is returned so that a caller can add a
        // further condition.
        var t = states.DefaultState!.AddTransition(state).If(trigger);
        t.Duration = 0.05f;
        return t;
    }

    // A hurled flame, a two-armed cast, and the death: it doubles over, burns and lets the dragon out.
    private static AnimatorController Clips(string name)
    {
        var controller = S.Base(name, out var states);
        // These names must match the ones given to the transitions below.
        controller.Trigger("Fire").Trigger("ActivateSkill").Trigger("SpecialDeath");
        // The release at 0.5 falls within the downswing, two thirds of the way from the raised
        // pose at 0.4 to the lowered one at 0.55. With even blending the arm is then at about 117
        // degrees.
        var shot = states.AddState("Throw", new ClipBuilder("Throw", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.4f, (F.FRONT_ARM, 190f), (F.FRONT_FOREARM, 40f))
            .Pose(0.55f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.5f, "ReleaseAttack")
            .Build());
        FromRest(states, shot, "Fire").If("CanAttack");
        // Without the way back the mage would stay in this state, as both attacks start only from
        // the default one.
        S.Back(shot, states.DefaultState!);
        var cast = states.AddState("Cast", new ClipBuilder("Cast", 1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.4f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 165f), (F.HEAD, 15f))
            .Pose(0.65f, (F.FRONT_ARM, 100f), (F.BACK_ARM, 95f), (F.HEAD, 0f))
            .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Event(0.2f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        // Unlike the throw, a cast has no "CanAttack" condition.
        FromRest(states, cast, "ActivateSkill");
        S.Back(cast, states.DefaultState!);
        // The second form is released at 1.2 of 1.4 seconds, before the clip has ended. No
        // transition leads back from this state.
        var death = states.AddState("SpecialDeath", new ClipBuilder("SpecialDeath", 1.4f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.6f, (F.BODY, -25f), (F.HEAD, 30f), (F.FRONT_ARM, 160f), (F.BACK_ARM, 150f))
            .Pose(1.4f, (F.BODY, 10f), (F.HEAD, -20f), (F.FRONT_ARM, 200f), (F.BACK_ARM, 190f))
            .Event(1.2f, "ReleaseSecondForm")
            .Build());
        // Starts from any state, so death can cut a throw or a cast short.
        S.FromAny(states, death, "SpecialDeath");
        return controller;
    }
}
