/*
 * Builds the templates of six pets, one method per species. Each method starts from Root, which
 * makes the scene object, the drawn body and the animator, and then builds on that result: Voice
 * swaps the trick sounds, PetSkillClips extends the animator's controller, and the species'
 * numbers, components and skill templates are filled in. Glow, Part, Sparks, SkillTemplate and
 * Shelter make the pictures, effects and skills hung on the pet. Order matters where a later step
 * overwrites an earlier one: Voice has to follow Root, and a sound is silenced only after
 * SkillTemplate has run.
 */
using System.Numerics;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Buffs.Debuffs;
using Varnhold.Characters.Buffs.Kinds;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Pets;

// The pets that look after their owner's health and mana (bat, bee, phoenix, lizard wizard) and the two that mix
// melee with shooting (bunny, duck).
public static partial class PetTemplates
{
    /// <summary>
    /// The health threshold sits on the pet, while duration and cooldown sit on the skill and the
    /// buff. The pet only holds a reference to the skill template, which is a scene object of its
    /// own and not a child of the bat.
    /// </summary>
    private static SceneObject Bat()
    {
        var (bat, body) = Root<PetBat>("PetBat", 4, "squeak", false, false);
        Voice(bat, 4, "squeak");
        Glow(body, Palette.Health);
        // Works on the controller that Root has already put on the animator, so it cannot move
        // above Root.
        PetSkillClips.AddCast(Controller(bat), lasting: "DeactivateSkill");
        bat.SceneObject.AddComponent<CasterPet>();
        bat.PercentHPToActivate = 0.5f;
        bat.ActivationSkill = PetSounds.BatScreech;
        bat.DeactivationSkill = PetSounds.BatFold;
        bat.VampirisumEffect = PetSounds.BatDrink;
        // Blood for blood: while it lasts every kill gives back a tenth of the owner's health.
        var drink = SceneObject.CreateTemplate("PetBatVampirism").AddComponent<BuffHPOnKill>();
        // The buff wraps the component made above: Custom selects CustomBuff, and the override
        // flag goes with the Duration and Amount given here. Amount is a fraction, so 0.1 is the
        // tenth of health per kill.
        var buff = new BuffSO
        {
            ID = "PetBatVampirism",
            Name = "PetBatVampirism",
            Type = BuffType.Custom,
            CustomBuff = drink,
            OverrideCustomBuffValues = true,
            Duration = 10f,
            Amount = 0.1f,
        };
        // The 10 seconds stand here and in the buff above; change both together, or the skill and
        // the buff it gives will disagree on how long the effect lasts.
        var skill = SkillTemplate("PetBatSkill", new SkillGiveBuff { Buff = buff, Duration = 10f, Cooldown = 20f, DestroyOnFinish = true }, Palette.Health);
        // Has to come after SkillTemplate, which fills an empty SoundEvent with the chime. The bat
        // brings its own activation and deactivation sounds instead.
        skill.SoundEvent = null;
        bat.Skill = skill;
        return bat.SceneObject;
    }

    private static SceneObject HoneyBee()
    {
        var (bee, body) = Root<PetHoneyBee>("PetHoneyBee", 4, "buzz", false, false);
        Voice(bee, 4, "buzz");
        Glow(body, Palette.Gold);
        PetSkillClips.AddCast(Controller(bee));
        bee.SceneObject.AddComponent<CasterPet>();
        // Written as a fraction, 0.4 for 40 percent, whereas Percents in the skill below is
        // written in whole percents, 30 for 30 percent. Keep the two scales apart when tuning.
        bee.PercentHPToActivate = 0.4f;
        bee.SkillEvent = PetSounds.BeeDose;
        var skill = SkillTemplate("PetHoneyBeeSkill", new SkillRestore
        {
            Percents = 30f,
            RestoreType = SkillRestore.RestoreTypeInfo.Health,
            Cooldown = 18f,
            DestroyOnFinish = true,
        }, Palette.Gold);
        // The sparks hang from the skill's scene object and not from the bee, so they belong to
        // the skill template.
        Sparks(skill.SceneObject, Palette.Gold, Palette.Health);
        bee.Skill = skill;
        return bee.SceneObject;
    }

    private static SceneObject Phoenix()
    {
        var (phoenix, body) = Root<PetPhoenix>("PetPhoenix", 4, "trill", false, false);
        Voice(phoenix, 4, "trill");
        Glow(body, Palette.Fire);
        PetSkillClips.AddCast(Controller(phoenix));
        phoenix.SceneObject.AddComponent<CasterPet>();
        phoenix.RespawnSound = PetSounds.PhoenixRise;
        // A template that carries just the buff component; the BuffSO below refers to it through
        // CustomBuff.
        var shelter = SceneObject.CreateTemplate("PetPhoenixShelter").AddComponent<BuffStoneSkinPhoenix>();
        var buff = new BuffSO
        {
            ID = "PetPhoenixShelter",
            Name = "PetPhoenixShelter",
            Type = BuffType.Custom,
            CustomBuff = shelter,
            OverrideCustomBuffValues = true,
            Duration = 3f,
        };
        // No cooldown is given, so the skill keeps the default of its class. The 3 seconds repeat
        // the buff's Duration and have to change with it.
        var skill = SkillTemplate("PetPhoenixSkill", new SkillGiveBuff { Buff = buff, Duration = 3f, DestroyOnFinish = true }, Palette.Fire);
        // Clears the chime SkillTemplate has just put in; the phoenix has RespawnSound for its own
        // moment.
        skill.SoundEvent = null;
        phoenix.Skill = skill;
        phoenix.ImmuneParticleParticleTemplate = Shelter();
        return phoenix.SceneObject;
    }

    /// <summary>
    /// The one pet here that both shoots through ShooterPet and restores mana. Its animator
    /// therefore gets shooting clips from Root, a cast from AddCast, and two sound events that call
    /// methods by name.
    /// </summary>
    private static SceneObject LizardWizard()
    {
        var (lizard, body) = Root<PetLizardWizard>("PetLizardWizard", 5, "hiss", true, false);
        Voice(lizard, 5, "hiss");
        Glow(body, Palette.Mana);
        var controller = Controller(lizard);
        PetSkillClips.AddCast(controller, "PlaySkillEvent");
        // Raises the shot's sound 0.3 seconds into the Fire state's clip. The state is looked up
        // by this exact name, and a name that is not found is passed over without an error.
        AddEvent(controller, "Fire", 0.3f, "PlayShootEvent");
        lizard.SceneObject.AddComponent<CasterPet>();
        lizard.ShootEvent = PetSounds.LizardZap;
        lizard.SkillEvent = PetSounds.LizardSparkle;
        lizard.PercentMPToActivate = 0.3f;
        lizard.ShootPerOwnerAttackCount = 4;
        var bolt = ProjectileTemplates.EnergyBolt();
        // The point is given as a share of the picture; Shooter turns (0.86, 0.8) into x = 0.36
        // and y = 0.8 times PetArt.SIZE, measured from the body's origin.
        var shooter = Shooter(lizard.SceneObject, body, bolt, new Vector3(0.86f, 0.8f, 0f));
        shooter.Cooldown = 2f;
        shooter.ProjectileArc = new Vector2(5f, 20f);
        lizard.Skill = SkillTemplate("PetLizardWizardSkill", new SkillRestore
        {
            Percents = 40f,
            RestoreType = SkillRestore.RestoreTypeInfo.Mana,
            Cooldown = 20f,
            DestroyOnFinish = true,
        }, Palette.Mana);
        Sparks(lizard.Skill.SceneObject, Palette.Mana, Palette.Plasma);
        return lizard.SceneObject;
    }

    private static SceneObject Bunny()
    {
        var (bunny, body) = Root<PetBunny>("PetBunny", 5, "thump", true, true);
        Voice(bunny, 5, "thump");
        Glow(body, Palette.Danger);
        // A second drawing laid over the body: order 16 puts it in front of the body's 15. It is a
        // child of the body, so it moves and scales with it, and it starts inactive.
        var gear = new SceneObject("Warrior", body);
        var gearSprite = gear.AddComponent<SpriteRenderer>();
        gearSprite.Sprite = PetArt.BunnyWarrior;
        gearSprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        gearSprite.SortingOrder = 16;
        gear.SetActive(false);
        PetSkillClips.AddWarrior(Controller(bunny));
        bunny.SceneObject.AddComponent<CasterPet>();
        bunny.PercentHPToActivate = 0.5f;
        bunny.Duration = 10f;
        bunny.Cooldown = 15f;
        bunny.TransformSound = PetSounds.BunnyTransform(false);
        bunny.TransformBackSound = PetSounds.BunnyTransform(true);
        bunny.SkillHitGroundEvent = PetSounds.BunnySmash;
        bunny.SkillGroundSpikes = ProjectileSkillTemplates.GroundSpikes();
        // The carrot is the rock sprite with a carrot's proportions; its renderer is tinted below
        // because the colour passed to Make is not the only one it needs.
        var carrot = ProjectileTemplates.Make<Projectile>("Carrot", ProjectileArt.Rock, new Vector3(0.3f, 0.18f, 1f), new Vector2(0.28f, 0.16f),
            Palette.Fire, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 1f);
        carrot.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.Fire;
        var shooter = Shooter(bunny.SceneObject, body, carrot, new Vector3(0.8f, 0.55f, 0f));
        // Replaces the 2 seconds Shooter sets as its default, so it has to follow that call.
        shooter.Cooldown = 1.5f;
        shooter.ProjectileLaunchCount = 2;
        Melee(bunny.SceneObject, 1.8f, 0.8f);
        return bunny.SceneObject;
    }

    /// <summary>
    /// Uses ShooterAimPet in place of ShooterPet, so Root is told that the duck does not shoot, and
    /// the gun's clips come from AddGun instead. It still bites, which is why Melee is called at
    /// the end.
    /// </summary>
    private static SceneObject Duck()
    {
        var (duck, body) = Root<PetDuck>("PetDuck", 6, "quack", false, true);
        Voice(duck, 6, "quack");
        duck.ShotgunRange = 6f;
        // The x is read from PetSkillClips, so the gun's place and the clip code share one number;
        // change it there and not here.
        var gun = Part(body, "Gun", PetArt.DuckPistol, new Vector3(PetSkillClips.GUN_X, 0.45f, 0f));
        // A child of the gun, so the point follows the gun whenever a clip moves or turns it. Its
        // position is in the gun's own space.
        var muzzle = new SceneObject("Muzzle", gun.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0.5f, 0.05f, 0f);
        var flash = ParticleKit.Burst(muzzle, "Flash", 6, ProjectileArt.Spark, MinMaxColor.Between(Palette.Gold, Palette.Fire),
            new MinMaxValue(2f, 4f), new MinMaxValue(0.1f, 0.2f), new MinMaxValue(0.1f, 0.2f), 0f, 0.15f);
        // Without this the flash would burst once as soon as the duck is created, before a shot.
        flash.PlayOnCreate = false;
        flash.UseAutoRandomSeed = false;
        flash.Seed = 4421;
        var bat = Part(body, "Bat", PetArt.DuckBat, new Vector3(0.1f, 0.4f, 0f));
        // Starts hidden, as the gun is what the duck holds at first.
        bat.SetActive(false);
        PetSkillClips.AddGun(Controller(duck));
        var aim = duck.SceneObject.AddComponent<ShooterAimPet>();
        aim.Cooldown = 2.2f;
        aim.AimDuration = 0.45f;
        aim.ProjectileSpeed = 45f;
        aim.HitChance = 0.85f;
        aim.SpreadAngle = 6f;
        aim.PistolDMGCoeficient = 0.6f;
        aim.ShotgunDMGCoeficient = 0.35f;
        // The three lists are filled in step, with two entries apiece: a bullet and a smaller
        // pellet as projectiles, then the same muzzle twice and the same flash twice. Index 1 thus
        // finds a point and a flash just as index 0 does; add a projectile and the other two lists
        // need an entry too.
        aim.ProjectileTemplates.Add(ProjectileTemplates.Bullet());
        var pellet = ProjectileTemplates.Bullet();
        pellet.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        aim.ProjectileTemplates.Add(pellet);
        aim.ShootPoints.Add(muzzle.Transform);
        aim.ShootPoints.Add(muzzle.Transform);
        aim.ShootParticles.Add(flash);
        aim.ShootParticles.Add(flash);
        Melee(duck.SceneObject, 1.7f, 1f);
        return duck.SceneObject;
    }

    /// <summary>
    /// Works only on a pet that came from Root, which adds the animator and sets its controller;
    /// the null-forgiving marks lean on that.
    /// </summary>
    private static AnimatorController Controller(Pet pet) => pet.GetComponent<Animator>()!.Controller!;

    // The trick sounds of these voices live beside them.
    private static void Voice(Pet pet, int tricks, string voice)
    {
        // The runtime type is needed because the parameter is a plain Pet, while the TrickEvent
        // fields are looked up on the species. For 4 tricks the loop sets TrickEvent1 to
        // TrickEvent4, replacing the sounds Root put there.
        var fields = pet.GetType();
        for (var i = 1; i <= tricks; i++)
        {
            // GetField finds public fields only and gives null for a missing one, so a species
            // with fewer fields than tricks is skipped in silence. Renaming a TrickEvent field
            // breaks this without a compile error.
            fields.GetField("TrickEvent" + i)?.SetValue(pet, PetSounds.GuardianTrick(voice, i));
        }
    }

    private static void AddEvent(AnimatorController controller, string state, float time, string function)
    {
        // Looks in the first layer only. If the state is missing, or its motion is not a clip,
        // both null checks below let the call end with nothing added.
        var found = controller.Layers[0].StateMachine.FindState(Animator.StringToHash(state));
        (found?.Motion as AnimationClip)?.AddEvent(new AnimationEvent { Time = time, FunctionName = function });
    }

    // The cast's light behind the body, off until a cast lights it.
    private static void Glow(Transform body, Color color)
    {
        var glow = Part(body, "Glow", EffectArt.Glow, new Vector3(0f, 0.5f * PetArt.SIZE, 0f));
        var sr = glow.GetComponent<SpriteRenderer>()!;
        sr.Color = color with { A = 0.7f };
        // Overrides the 16 that Part sets: 14 is one below the body's 15, which puts the light
        // behind the pet.
        sr.SortingOrder = 14;
        glow.SetActive(false);
    }

    /// <summary>
    /// Order 16 is in front of the body's 15. A caller that wants the piece behind the body, as
    /// Glow does, lowers the order afterwards.
    /// </summary>
    private static SceneObject Part(Transform body, string name, Sprite sprite, Vector3 at)
    {
        var o = new SceneObject(name, body);
        o.Transform.LocalPosition = at;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sr.SortingOrder = 16;
        return o;
    }

    /// <summary>
    /// Makes a template for the skill, attaches the given instance and hands that same instance
    /// back with its own type, so callers can go on to use its SceneObject, as Sparks does.
    /// </summary>
    private static T SkillTemplate<T>(string id, T skill, Color color) where T : Skill
    {
        var o = SceneObject.CreateTemplate(id);
        o.AddComponent(skill);
        // Only an empty sound is filled, so a skill that arrives with one keeps it. A null set
        // before this call would be replaced; silence has to be set after it.
        skill.SoundEvent ??= SkillSounds.Chime;
        HeroSkillTemplates.AuraPicture(o.Transform, color);
        return skill;
    }

    private static void Sparks(SceneObject skill, Color a, Color b)
    {
        var sparks = ParticleKit.Burst(skill, "Sparks", 16, ProjectileArt.Spark, MinMaxColor.Between(a, b), new MinMaxValue(1.5f, 3f),
            new MinMaxValue(0.4f, 0.8f), new MinMaxValue(0.15f, 0.3f), -0.5f, 0.4f);
        // A fixed seed, so the burst draws on its own sequence and not on an automatic one.
        sparks.UseAutoRandomSeed = false;
        sparks.Seed = 5101;
    }

    // The phoenix's shelter: a ring of fire around the owner for as long as the shelter lasts.
    private static ImmuneParticle Shelter()
    {
        // Two templates are made: this ring with its light and embers, and below it a bare object
        // with the ImmuneParticle that points to the ring.
        var ring = SceneObject.CreateTemplate("PetPhoenixRing");
        var light = Part(ring.Transform, "Light", EffectArt.Glow, Vector3.Zero);
        var sr = light.GetComponent<SpriteRenderer>()!;
        sr.Color = Palette.Fire with { A = 0.55f };
        // Far below the 14 to 16 used for pets, in place of the order Part gives.
        sr.SortingOrder = 5;
        light.Transform.LocalScale = new Vector3(4f, 5f, 1f);
        var embers = ParticleKit.Stream(ring, "Embers", 14f, ProjectileArt.Spark, MinMaxColor.Between(Palette.Fire, Palette.Lightning),
            new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.6f, 1.1f), new MinMaxValue(0.1f, 0.2f), 0.3f, 0.6f);
        embers.UseAutoRandomSeed = false;
        embers.Seed = 6203;
        var effect = SceneObject.CreateTemplate("PetPhoenixImmune").AddComponent<ImmuneParticle>();
        effect.ImmuneParticleTemplate = ring;
        effect.particleOffset = 0f;
        return effect;
    }
}
