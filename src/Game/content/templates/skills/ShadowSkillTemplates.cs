/*
 * Builds the templates for two shadow summons: a hydra that stands and shoots, and a portal that
 * lets out one bolt. Each skill method creates a SkillPlaceOwned template and hangs a second
 * template on it, from Hydra or PortalShot, with an offset from the caster. Hydra assembles a
 * figure, arms it with a shooter and animates it through Clips, whose poses address the body and
 * head by name. Both summons take their projectile from Bolt. No method keeps what it built, so
 * each call assembles its own set.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Skills;

/// <summary>The shadow hydra a caster raises beside itself, and the stand-alone portal that fires one shadow bolt.</summary>
public static class ShadowSkillTemplates
{
    public static readonly Color HydraInk = new(0.22f, 0.12f, 0.32f);

    /// <summary>Raises a shadow hydra in front of the caster, fighting for it.</summary>
    public static SkillPlaceOwned HydraSkill()
    {
        // The short Duration covers only the act of summoning. EndsWithSkill is not set here,
        // unlike in HeroHydraSkill, where the hydra's stay is tied to the skill.
        var skill = SceneObject.CreateTemplate("SkillShadowHydra").AddComponent(new SkillPlaceOwned { Duration = 0.6f, Cooldown = 12f, DestroyOnFinish = true });
        skill.SoundEvent = SummonSkillSounds.ShadowShow;
        skill.Template = Hydra("ShadowHydra").SceneObject;
        skill.Offset = new Vector2(3.5f, 0f);
        return skill;
    }

    /// <summary>The hero's hydra: it rises before the hero and shoots the enemies with a share of the hero's damage while the skill lasts.</summary>
    public static SkillPlaceOwned HeroHydraSkill(string id = "SkillShadowHydra")
    {
        // With EndsWithSkill on, Duration is also the hydra's time on the field, so changing the
        // 12 seconds changes how long it fights.
        var skill = SceneObject.CreateTemplate(id).AddComponent(new SkillPlaceOwned
        {
            Duration = 12f,
            Cooldown = 20f,
            DestroyOnFinish = true,
            EndsWithSkill = true,
        });
        skill.SoundEvent = SummonSkillSounds.ShadowShow;
        // The second argument puts the hydra on the hero's side. The separate id also keeps its
        // aura, sink and animator names apart from those of the enemy's hydra.
        skill.Template = Hydra("HeroShadowHydra", true).SceneObject;
        skill.Offset = new Vector2(3.5f, 0f);
        return skill;
    }

    /// <summary>Opens a portal above the caster that pushes a shadow bolt out and fires it.</summary>
    public static SkillPlaceOwned PortalShotSkill()
    {
        var skill = SceneObject.CreateTemplate("SkillPortalShot").AddComponent(new SkillPlaceOwned { Duration = 0.6f, Cooldown = 4f, DestroyOnFinish = true });
        skill.Template = PortalShot("PortalWithProjectile").SceneObject;
        // The height of 4 lifts the portal over the caster, whereas the hydras are placed at
        // height 0.
        skill.Offset = new Vector2(2.5f, 4f);
        return skill;
    }

    /// <summary>
    /// Everything that differs between the sides hangs on heroSide: the tag and the type of
    /// shooter. Looks, damage, timing and animation are shared, so a change to them reaches both
    /// hydras.
    /// </summary>
    public static ShadowHydra Hydra(string id, bool heroSide = false)
    {
        var (root, hydra) = EnemyKit.Figure<ShadowHydra>(id, CharacterKind.Archer, PlantArt.Bulb, SummonSkillArt.Swirl, new Vector3(0.05f, 0.1f, 0f));
        if (heroSide)
        {
            root.Tag = "Player";
        }
        RangeKit.Ink(root, HydraInk);
        // The stem goes on after the whole figure has been inked, so white is the last tint given
        // to the body.
        RangeKit.Picture(root, F.BODY, PlantArt.Stem, Color.White);
        hydra.DamageCoefficient = 0.5f;
        RangeKit.Delays(hydra, 1f, 2f, 3f);
        // Plain gear, not an enemy's: enemy gear levels the figure on its first frame and would wipe the owner's share.
        var gear = root.AddComponent<Equipment>();
        // The gear slots are new objects under the figure's hands, not the hands themselves. Both
        // lookups rely on Figure having made parts with these names.
        gear.MainHand = new SceneObject("MainHand", root.Transform.Find(EnemyKit.FRONT_HAND)!).Transform;
        gear.SecondHand = new SceneObject("SecondHand", root.Transform.Find(EnemyKit.BACK_HAND)!).Transform;
        // Hung on the head, so the muzzle follows the sway and the bite. The same transform is
        // handed to the shooter below, which keeps figure and shooter firing from one spot.
        hydra.ShootPoint = EnemyKit.Point(root.Transform.Find(F.HEAD)!, "ShootPoint", new Vector3(0.6f, 0f, 0f));
        // The hero's hydra picks among the enemies; an enemy's always aims at the hero.
        var shooter = heroSide ? root.AddComponent<Shooter>() : root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = true;
        shooter.Projectiles.Add(Bolt("HydraBolt"));
        shooter.ShootPoints.Add(hydra.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 30f);
        shooter.ProjectileLaunchSound = SummonSkillSounds.ShadowShow;
        hydra.CustomDeathScream = SummonSkillSounds.ShadowDeath;
        // Tinted by the background like the doubles; its own clip does the dying, so the parts stay.
        root.AddComponent(new ShadowBody { DeleteParts = false });
        var aura = ParticleKit.Root(id + "Aura", 0f);
        ParticleKit.Stream(aura, "Smoke", 14f, EffectArt.Smoke, SummonSkillArt.Swirl.WithAlpha(0.5f), new MinMaxValue(0.2f, 0.8f),
            new MinMaxValue(0.5f, 0.9f), new MinMaxValue(0.3f, 0.6f), -0.3f, 0.6f, 180f);
        aura.Transform.SetParent(root.Transform, false);
        // The particle system may sit on the effect's root or on a child, so the root is tried
        // first; the death effect below is looked up the same way.
        hydra.BaseParticle = aura.GetComponent<ParticleSystem>() ?? aura.GetComponentInChildren<ParticleSystem>(true);
        var death = ParticleKit.Root(id + "Sink", 0f);
        ParticleKit.Burst(death, "Smoke", 24, EffectArt.Smoke, Palette.Dark(SummonSkillArt.Swirl, 0.4f).WithAlpha(0.85f), new MinMaxValue(1f, 3f),
            new MinMaxValue(0.4f, 0.8f), new MinMaxValue(0.4f, 0.9f), 0f, 0.8f);
        death.Transform.SetParent(root.Transform, false);
        hydra.DeathParticle = death.GetComponent<ParticleSystem>() ?? death.GetComponentInChildren<ParticleSystem>(true);
        RangeKit.Marker(root, 0.9f, 1f);
        EnemyKit.Animate(root, Clips(id));
        return hydra;
    }

    /// <summary>The hydra's sway, its bite and, on "SpecialDeath", its sinking into the ground.</summary>
    public static AnimatorController Clips(string name)
    {
        // CanAttack starts true, so the hydra can bite without other code enabling it first. The
        // parameter names are plain strings and must match the conditions below.
        var controller = new AnimatorController(name).Trigger("Fire").Bool("SpecialDeath").Bool("CanAttack", true);
        var states = controller.AddLayer("Base Layer").StateMachine;
        // The first and last poses are equal, so the two-second sway repeats without a jump. Head
        // and body lean opposite ways, for example 8 against -6 degrees.
        var idle = states.AddState("Sway", new ClipBuilder("Sway", 2f)
            .Pose(0f, (F.BODY, -6f), (F.HEAD, 8f))
            .Pose(1f, (F.BODY, 6f), (F.HEAD, -8f))
            .Pose(2f, (F.BODY, -6f), (F.HEAD, 8f))
            .Build());
        states.DefaultState = idle;
        // The hydra draws back until 0.4 s and snaps forward by 0.55 s, the moment ReleaseAttack
        // is raised. Move the pose and the event together, or the shot parts from the bite.
        var bite = states.AddState("Bite", new ClipBuilder("Bite", 0.8f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f))
            .Pose(0.4f, (F.BODY, -16f), (F.HEAD, -22f))
            .Pose(0.55f, (F.BODY, 14f), (F.HEAD, 20f))
            .Pose(0.8f, (F.BODY, 0f), (F.HEAD, 0f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.55f, "ReleaseAttack")
            .Build());
        // A Fire trigger is refused once SpecialDeath is set, so a late shot can't pull the hydra
        // out of its sinking.
        S.FromAny(states, bite, "Fire").If("CanAttack").IfNot("SpecialDeath");
        S.Back(bite, idle);
        // No transition leads back from here: Back is set up for the bite alone, and the bite is
        // barred while SpecialDeath holds.
        var sink = states.AddState("SpecialDeath", new ClipBuilder("Sink", 1.2f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f))
            .Pose(0.6f, (F.BODY, -60f), (F.HEAD, 50f))
            .Pose(1.2f, (F.BODY, -90f), (F.HEAD, 80f))
            .Build());
        var t = states.AddAnyStateTransition(sink).If("SpecialDeath");
        // SpecialDeath is a bool that stays set, so without this the any-state transition could
        // keep re-entering the state and restart the sinking.
        t.CanTransitionToSelf = false;
        t.Duration = 0.05f;
        return controller;
    }

    /// <summary>
    /// The root carries the logic, while picture and shoot point are separate children, so the
    /// portal can handle its picture through Particle without moving the point the bolt leaves
    /// from.
    /// </summary>
    public static PortalWithProjectile PortalShot(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        var portal = root.AddComponent<PortalWithProjectile>();
        var picture = new SceneObject("Particle", root.Transform);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = ZombieMageArt.Portal;
        sprite.Color = SummonSkillArt.Swirl;
        sprite.SortingLayerName = F.SORTING_LAYER;
        sprite.SortingOrder = 600;
        ParticleKit.Stream(picture, "Swirl", 20f, EffectArt.Sparkle, SummonSkillArt.Swirl, new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.3f, 0.7f),
            new MinMaxValue(0.1f, 0.3f), 0f, 0.6f, 180f);
        portal.Particle = picture.Transform;
        var point = new SceneObject("ShootPoint", root.Transform);
        portal.ShootPoint = point.Transform;
        portal.OpenSound = SummonSkillSounds.BlackholeOpen;
        portal.CloseSound = SummonSkillSounds.ShadowDeath;
        portal.ProjectileTemplate = Bolt(name + "Bolt");
        // Rolled down at the far end: the mirrored portal throws it up and out on an arc.
        portal.AngleRange = new Vector2(-35f, -15f);
        portal.BackwardsOffset = 0.8f;
        portal.ForwardOffset = 2.4f;
        return portal;
    }

    /// <summary>
    /// Sets neither damage type nor coefficient, so both users get what Make gives. The hydra's
    /// halving sits on the hydra itself, not on its bolt.
    /// </summary>
    private static Projectile Bolt(string name) =>
        ProjectileTemplates.Make<Projectile>(name, EffectArt.Glow, new Vector3(0.8f, 0.8f, 1f), new Vector2(0.5f, 0.5f), SummonSkillArt.Swirl,
            SummonSkillSounds.ShadowShow, ProjectileSounds.Thud, 0.6f);
}
