/*
 * Builds the templates of seven more pets, each through Helper, which calls Root, adds the
 * CasterPet, swaps in this group's trick sounds and switches the tricks off for species that have
 * none. The species method then sets its numbers, sounds and effects. The animator is extended
 * last: CastClip adds a one-shot state that a trigger starts and that raises the events the pet's
 * code is called by, while the jelly, which stays in its flying state, wires its own. Triggers are
 * declared on the controller before FromAnyOn makes the transitions that use them.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Pets;

// The helpers: the hunting dog, the jelly eye, the pigeon, the reaper, the snail, the tooth fairy and the treant.
public static partial class PetTemplates
{
    /// <summary>
    /// Asks for no tricks, so Helper switches PetTricks off. Unlike most species here it adds no
    /// clip of its own to the animator.
    /// </summary>
    private static SceneObject HuntingDog()
    {
        var (dog, _) = Helper<PetHuntingDog>("PetHuntingDog", 0, "woof");
        dog.Cooldown = 5f;
        dog.Speed = 12f;
        var root = dog.SceneObject;
        // A trigger reports overlaps without blocking. The offset lifts the circle's centre 0.5
        // above the root.
        root.AddComponent(new CircleCollider2D { Radius = 0.6f, IsTrigger = true, Offset = new Vector2(0f, 0.5f) });
        // Kinematic, so the dog is moved by code and not by gravity or pushes.
        root.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        return root;
    }

    private static SceneObject JellyEye()
    {
        var (jelly, _) = Helper<PetJellyEye>("PetJellyEye", 7, "blub");
        jelly.Speed = 9f;
        jelly.Acceleration = 25f;
        jelly.SkillEvent = PetSounds.JellyWobble;
        // Sitting on the head it stops what would hit the head, as a helmet does.
        var hit = new SceneObject("HelmetCollider", jelly.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        hit.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        hit.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.55f) });
        hit.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        // Off from the start; the pet keeps it in Collider. Left on, it would stop hits wherever
        // the jelly happens to be. Unlike the dog's circle it is no trigger, so it is solid.
        hit.SetActive(false);
        jelly.Collider = hit;
        var c = jelly.GetComponent<Animator>()!.Controller!;
        // Declared by hand because CastClip is not used: its state goes back to idle when the clip
        // ends, while flying has to last until a trigger ends it.
        c.Trigger("ActivateSkill").Trigger("FinishSkill").Trigger("ResetSkill");
        var states = c.Layers[0].StateMachine;
        // Squash and stretch in opposite phase: width 1.15 with height 0.85 at the start, the
        // reverse at 0.25 seconds. The keys at 0 and 0.5 are equal, so repeats join without a
        // jump.
        var fly = states.AddState("Fly", new ClipBuilder("JellyFly", 0.5f)
            .Key(PetClips.BODY, AnimatedProperty.ScaleX, 0f, 1.15f).Key(PetClips.BODY, AnimatedProperty.ScaleX, 0.25f, 0.85f)
            .Key(PetClips.BODY, AnimatedProperty.ScaleX, 0.5f, 1.15f).Key(PetClips.BODY, AnimatedProperty.ScaleY, 0f, 0.85f)
            .Key(PetClips.BODY, AnimatedProperty.ScaleY, 0.25f, 1.15f).Key(PetClips.BODY, AnimatedProperty.ScaleY, 0.5f, 0.85f)
            .Build());
        FromAnyOn(states, fly, "ActivateSkill");
        // Both ways out lead to the default state, so FinishSkill and ResetSkill look the same to
        // the animator; the difference is left to the code that raises them.
        FromAnyOn(states, states.DefaultState!, "FinishSkill");
        FromAnyOn(states, states.DefaultState!, "ResetSkill");
        return jelly.SceneObject;
    }

    private static SceneObject Pigeon()
    {
        var (pigeon, body) = Helper<PetPigeon>("PetPigeon", 7, "coo");
        pigeon.Cooldown = 6f;
        pigeon.Speed = 14f;
        pigeon.BodyHolder = body;
        pigeon.TakeOffEvent = PetSounds.Flap;
        pigeon.LandingEvent = PetSounds.Land;
        pigeon.DropEggEvent = PetSounds.EggSplat;
        pigeon.ProjectileSpawnDelay = 0.35f;
        pigeon.ProjectileSpawnDistance = 2.5f;
        // The null stands where the chicken's seed has its thud; the splat is given to the pigeon
        // itself as DropEggEvent.
        var egg = ProjectileTemplates.Make<Projectile>("PigeonEgg", PetArt.Egg, new Vector3(0.4f, 0.5f, 1f), new Vector2(0.35f, 0.45f),
            Palette.Bone, ProjectileSounds.Whoosh, null, 1f);
        pigeon.ProjectileTemplate = egg;
        pigeon.GroundHitParticle = Splash("PigeonEggSplat", Palette.Bone, Palette.Gold, 14);
        // Hung from the root and not from the body, so the spot stays put when the body alone is
        // moved. Order 14 draws it behind the body's 15.
        var shadow = new SceneObject("ShadowSpot", pigeon.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var spot = shadow.AddComponent(new SpriteRenderer { Sprite = EffectArt.Glow, Color = Palette.Shadow, SortingLayerName = StickmanFigure.SORTING_LAYER, SortingOrder = 14 });
        spot.Transform.LocalScale = Vector3.One;
        pigeon.ShadowSpot = spot;
        // For a length of 0.35 the body is squashed to 0.7 of its height at 0.14 seconds, with
        // BeginSkill at 0.07 and ActivateSkill at 0.21.
        CastClip(pigeon.GetComponent<Animator>()!.Controller!, "ActivateSkill", "TakeOff", 0.35f, AnimatedProperty.ScaleY, 0.7f);
        // CastClip declares only the trigger it is given, so this one is declared separately. The
        // return to idle comes from the clip's exit time.
        pigeon.GetComponent<Animator>()!.Controller!.Trigger("FinishSkill");
        return pigeon.SceneObject;
    }

    private static SceneObject Reaper()
    {
        var (reaper, _) = Helper<PetReaper>("PetReaper", 7, "hiss");
        reaper.Cooldown = 4f;
        reaper.DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 1.5f, CriticalCoefficient = 2f, SpawnBlood = true };
        reaper.SkillEvent1 = PetSounds.ScytheSlash;
        reaper.SkillEvent2 = PetSounds.ScytheCrit;
        var slash = ParticleKit.Root("ReaperSlash", 0.6f);
        ParticleKit.Burst(slash, "Slash", 6, EffectArt.Splinter, MinMaxColor.Between(Palette.White, Palette.Poison), new MinMaxValue(3f, 6f),
            new MinMaxValue(0.15f, 0.3f), new MinMaxValue(0.8f, 1.2f), 0f, 0.1f);
        reaper.SlashParticle = slash;
        var c = reaper.GetComponent<Animator>()!.Controller!;
        CastClip(c, "ActivateSkill", "Swing", 0.45f, AnimatedProperty.RotationZ, -35f);
        // A full turn reached at 0.28 seconds and unwound by 0.7. Its trigger is ActivateSkill2,
        // yet the clip still raises the event named ActivateSkill, as the first swing does, so the
        // pet's code has to know which one it started.
        CastClip(c, "ActivateSkill2", "Reap", 0.7f, AnimatedProperty.RotationZ, 360f);
        return reaper.SceneObject;
    }

    private static SceneObject Snail()
    {
        var (snail, body) = Helper<PetSnail>("PetSnail", 7, "slurp");
        snail.OwnerAttackCount = 4;
        snail.EyesSkillStartEvent = PetSounds.EyeBeam;
        var eyes = new SceneObject("ShootPoint", body);
        // Already measured from the body's origin, so the half width that Shooter takes off its
        // points must not be taken off here.
        eyes.Transform.LocalPosition = new Vector3(0.32f * PetArt.SIZE, 0.73f * PetArt.SIZE, 0f);
        snail.ShootPoint = eyes.Transform;
        var ray = StrikeSkillTemplates.MagicRay("PetSnailRay");
        // Clears the template's own offset, so that none is added to the place the ray is attached
        // to.
        ray.Transform.LocalPosition = Vector3.Zero;
        ray.Duration = 2f;
        ray.Cooldown = 3f;
        ray.DestroyOnFinish = true;
        snail.Skill = ray;
        var c = snail.GetComponent<Animator>()!.Controller!;
        CastClip(c, "ActivateSkill", "Stare", 0.5f, AnimatedProperty.ScaleY, 1.2f);
        c.Trigger("FinishSkill");
        return snail.SceneObject;
    }

    private static SceneObject ToothFairy()
    {
        var (fairy, _) = Helper<PetToothFairy>("PetToothFairy", 4, "chime");
        fairy.BonusCoinsMultiplier = 0.1f;
        fairy.SkillEvent = PetSounds.FairyCoins;
        fairy.Particle = Splash("ToothFairyCoins", Palette.Gold, Palette.GemLight, 20);
        var c = fairy.GetComponent<Animator>()!.Controller!;
        // The last argument adds an event that calls PlaySkill at 0.06 seconds, ahead of
        // BeginSkill at 0.12 and ActivateSkill at 0.36.
        CastClip(c, "ActivateSkill", "Wave", 0.6f, AnimatedProperty.PositionY, 0.4f, "PlaySkill");
        return fairy.SceneObject;
    }

    private static SceneObject Treant()
    {
        var (treant, _) = Helper<PetTreant>("PetTreant", 0, "creak");
        treant.Cooldown = 5f;
        treant.CactusTemplate = ProjectileSkillTemplates.Cactus().SceneObject;
        var c = treant.GetComponent<Animator>()!.Controller!;
        CastClip(c, "ActivateSkill", "Stomp", 0.5f, AnimatedProperty.ScaleY, 0.7f);
        return treant.SceneObject;
    }

    // A species with its caster queue and its voice; the hound and the jelly cast nothing but carry one all the same.
    private static (T Pet, Transform Body) Helper<T>(string id, int tricks, string voice) where T : Pet, new()
    {
        // Root is given at least one trick. With 0 it still makes a controller and a TrickCount
        // for 1 and sets TrickEvent1 if the species has it; the check further down then disables
        // PetTricks.
        var (pet, body) = Root<T>(id, Math.Max(1, tricks), voice, false, false);
        pet.SceneObject.AddComponent<CasterPet>();
        var fields = typeof(T);
        // Overwrites the sounds Root has set under the same field names, so it has to run after
        // it. With 0 tricks the loop does nothing.
        for (var i = 1; i <= tricks; i++)
        {
            fields.GetField("TrickEvent" + i)?.SetValue(pet, PetSounds.HelperTrick(voice, i));
        }
        if (tricks == 0)
        {
            // No tricks of its own: it never plays one, on its own or on a tap.
            pet.GetComponent<PetTricks>()!.Enabled = false;
        }
        return (pet, body);
    }

    // A cast's clip: it winds up on the trigger, raises the begin and activation events and returns to idle.
    private static void CastClip(AnimatorController c, string trigger, string name, float length, AnimatedProperty property, float peak,
        string? sound = null)
    {
        c.Trigger(trigger);
        var states = c.Layers[0].StateMachine;
        // The value of a body at rest: scales rest at 1, anything else at 0. A property with
        // another resting value would jump at both ends of the clip.
        var rest = property is AnimatedProperty.ScaleX or AnimatedProperty.ScaleY ? 1f : 0f;
        // Times are shares of the length, so a longer clip keeps its rhythm: peak at 40 percent,
        // BeginSkill at 20, ActivateSkill at 60. These events call methods by name and are
        // separate from the animator trigger, even where both read ActivateSkill.
        var builder = new ClipBuilder(name, length, false)
            .Key(PetClips.BODY, property, 0f, rest)
            .Key(PetClips.BODY, property, length * 0.4f, peak)
            .Key(PetClips.BODY, property, length, rest)
            .Event(length * 0.2f, "BeginSkill")
            .Event(length * 0.6f, "ActivateSkill");
        if (sound is not null)
        {
            builder.Event(length * 0.1f, sound);
        }
        var clip = builder.Build();
        var state = states.AddState(name, clip);
        FromAnyOn(states, state, trigger);
        // Exit time 1 is the end of the clip, so the swing plays out in full and then blends back
        // over 0.1 seconds. Without this transition the pet would stay in the cast's state.
        var back = state.AddTransition(states.DefaultState!);
        back.HasExitTime = true;
        back.ExitTime = 1f;
        back.Duration = 0.1f;
    }

    private static void FromAnyOn(AnimatorStateMachine states, AnimatorState state, string trigger)
    {
        var t = states.AddAnyStateTransition(state).If(trigger);
        // Keeps a trigger that is raised again during the state from restarting it halfway.
        t.CanTransitionToSelf = false;
        t.Duration = 0.05f;
    }

    private static SceneObject Splash(string name, Color a, Color b, int count)
    {
        var root = ParticleKit.Root(name, 1f);
        var splash = ParticleKit.Burst(root, "Splash", count, ProjectileArt.Spark, MinMaxColor.Between(a, b), new MinMaxValue(2f, 5f),
            new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.12f, 0.25f), 1f, 0.2f);
        splash.UseAutoRandomSeed = false;
        // The seed follows from the count: 14 gives 1466206 and 20 gives 2094580. Two splashes
        // with the same count share a seed.
        splash.Seed = count * 104729;
        return root;
    }
}
