/*
 * Registers an icon and a template factory for every pet in PetArt.All and turns an id into a
 * finished scene object through Build. Each species method begins with Root, which makes the parts
 * pets have in common, and then tunes what it gets back; Shooter and Melee add an attack along
 * with the child object it needs. Their defaults are meant to be overwritten by the caller
 * afterwards. Register has to run before a pet is looked up by its resource path.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Pets;

/// <summary>
/// The pets' templates and icons under the resource paths their item files name ("Pets/PetBarkling"): the species
/// with the abilities it drives, its drawing on the first child (the body), its animator and its two-colour effects.
/// </summary>
public static partial class PetTemplates
{
    /// <summary>
    /// Joined to the id with nothing in between, so the closing slash is needed.
    /// </summary>
    public const string FOLDER = "Pets/";

    /// <summary>Registers every pet's icon and template.</summary>
    public static void Register()
    {
        for (var i = 0; i < PetArt.All.Length; i++)
        {
            // A fresh variable for each turn of the loop. The lambdas below run later and would
            // otherwise share i, which ends at PetArt.All.Length, past the last entry.
            var id = PetArt.All[i].Id;
            Resources.Register(PetArt.ICON_FOLDER + id, () => PetArt.Icon(id));
            Resources.Register(FOLDER + id, () => Build(id));
        }
    }

    /// <summary>The template of a pet by its item ID.</summary>
    public static SceneObject Build(string id) => id switch
    {
        "PetChicken" => Chicken(),
        "PetMonkey" => Monkey(),
        "PetFireWhelp" => Whelp<PetFireWhelp>(id, ProjectileTemplates.Make<Projectile>("WhelpFireball", ProjectileArt.Orb,
            new Vector3(0.55f, 0.55f, 1f), new Vector2(0.45f, 0.45f), Palette.Fire, ProjectileSounds.Hum, ProjectileSounds.Burst, 0.6f), DamageType.Fire),
        "PetIceWhelp" => Whelp<PetIceWhelp>(id, ThrownTemplates.IceShard(), DamageType.Ice),
        "PetBat" => Bat(),
        "PetHoneyBee" => HoneyBee(),
        "PetPhoenix" => Phoenix(),
        "PetLizardWizard" => LizardWizard(),
        "PetBunny" => Bunny(),
        "PetDuck" => Duck(),
        "PetHuntingDog" => HuntingDog(),
        "PetJellyEye" => JellyEye(),
        "PetPigeon" => Pigeon(),
        "PetReaper" => Reaper(),
        "PetSnail" => Snail(),
        "PetToothFairy" => ToothFairy(),
        "PetTreant" => Treant(),
        "PetDevil" => Devil(),
        "PetCat" => Cat(),
        "PetFrog" => Frog(),
        "PetOwl" => Owl(),
        "PetTurtle" => Turtle(),
        _ => Barkling(),
    };

    /// <summary>
    /// Also the fallback of Build: an id with no case of its own gives this pet and not an error,
    /// so a misspelt or forgotten id shows up as a Barkling.
    /// </summary>
    private static SceneObject Barkling()
    {
        var (root, _) = Root<PetBarkling>("PetBarkling", 4, "yip", false, false);
        return root.SceneObject;
    }

    private static SceneObject Chicken()
    {
        var (chicken, body) = Root<PetChicken>("PetChicken", 4, "cluck", true, true);
        var seed = ProjectileTemplates.Make<Projectile>("Seed", ProjectileArt.Rock, new Vector3(0.22f, 0.22f, 1f), new Vector2(0.2f, 0.2f),
            Palette.Bone, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 1f);
        // The rock sprite serves as the seed, tinted here on the projectile's own renderer.
        seed.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.GoldDark;
        var shooter = Shooter(chicken.SceneObject, body, seed, new Vector3(0.5f, 0.9f, 0f));
        shooter.Cooldown = 2.5f;
        shooter.ProjectileLaunchCount = 3;
        shooter.HitChance = 0.8f;
        var melee = Melee(chicken.SceneObject, 1.6f, 1.2f);
        // Changes one number in the DamageInfo the MeleePet already has and leaves its other
        // values as they are.
        melee.DamageInfo.DamageCoefficient = 0.5f;
        return chicken.SceneObject;
    }

    private static SceneObject Monkey()
    {
        var (monkey, body) = Root<PetMonkey>("PetMonkey", 5, "chatter", true, false);
        var shooter = Shooter(monkey.SceneObject, body, ProjectileTemplates.Banana(), new Vector3(0.55f, 0.85f, 0f));
        shooter.Cooldown = 3f;
        shooter.TargetClosest = true;
        return monkey.SceneObject;
    }

    /// <summary>
    /// Shared by the fire and ice whelps, which differ in species type, projectile and damage type.
    /// It writes to the projectile it is handed, so that one should not be in use elsewhere. The
    /// shooter keeps the default cooldown of 2 seconds.
    /// </summary>
    private static SceneObject Whelp<T>(string id, Projectile breath, DamageType type) where T : Pet, new()
    {
        var (whelp, body) = Root<T>(id, 4, "puff", true, false);
        breath.Type = type;
        // Its element lasts as long as a hit's effect does by default: a breath of no time burnt or froze for no time.
        breath.EffectDuration = new DamageInfo().EffectDuration;
        var shooter = Shooter(whelp.SceneObject, body, breath, new Vector3(0.62f, 0.72f, 0f));
        shooter.ProjectileArc = new Vector2(10f, 25f);
        return whelp.SceneObject;
    }

    // The root carries the species, its animator and its tricks; the first child is the drawn body.
    private static (T Pet, Transform Body) Root<T>(string id, int tricks, string voice, bool shoots, bool bites) where T : Pet, new()
    {
        var root = SceneObject.CreateTemplate(id);
        // Made before the other children, since the drawing is expected on the first one.
        var body = new SceneObject("Body", root.Transform);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = PetArt.Body(id);
        sr.SortingLayerName = StickmanFigure.SORTING_LAYER;
        // The reference for the other layers: glows and shadows use 14 to lie behind, guns and
        // gear 16 to lie in front.
        sr.SortingOrder = 15;
        // The two flags shape the animator only. The attack itself comes from Shooter or Melee,
        // which the species method has to call as well.
        root.AddComponent<Animator>().Controller = PetClips.Controller(id, tricks, shoots, bites);
        var pet = root.AddComponent<T>();
        var (main, accent) = PetArt.Colors(id);
        pet.FirstColor = main;
        pet.SecondColor = accent;
        // The two puffs swap main and accent colour, and the one for leaving is smaller, 12 sparks
        // against 18.
        pet.SpawnParticle = Puff(id + "Spawn", main, accent, 18);
        pet.DespawnParticle = Puff(id + "Despawn", accent, main, 12);
        pet.PetSounds = PetSounds.Body();
        var fields = typeof(T);
        for (var i = 1; i <= tricks; i++)
        {
            // Sets public fields by name and skips those the species lacks. Helper and Voice later
            // replace these sounds for their own pets.
            fields.GetField("TrickEvent" + i)?.SetValue(pet, PetSounds.Trick(voice, i));
        }
        root.AddComponent<PetTricks>().TrickCount = tricks;
        return (pet, body.Transform);
    }

    private static SceneObject Puff(string name, Color a, Color b, int count)
    {
        var root = ParticleKit.Root(name, 1f);
        var puff = ParticleKit.Burst(root, "Puff", count, ProjectileArt.Spark, MinMaxColor.Between(a, b), new MinMaxValue(1f, 3f),
            new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.15f, 0.3f), -0.5f, 0.4f);
        // Its own seed: a pet's puff draws nothing from the battle's random rolls.
        puff.UseAutoRandomSeed = false;
        // Derived from the count, so 18 gives 142542 and 12 gives 95028: arrival and departure do
        // not share a sequence.
        puff.Seed = count * 7919;
        return root;
    }

    private static ShooterPet Shooter(SceneObject root, Transform body, Projectile projectile, Vector3 mouth)
    {
        var point = new SceneObject("ShootPoint", body);
        // The mouth is given in shares of the picture, x from its left edge. Taking off half the
        // size makes x relative to the centre, while y stays as it is. For the monkey, (0.55,
        // 0.85) becomes x = 0.05 and y = 0.85 times PetArt.SIZE.
        point.Transform.LocalPosition = mouth * PetArt.SIZE - new Vector3(0.5f * PetArt.SIZE, 0f, 0f);
        var shooter = root.AddComponent<ShooterPet>();
        shooter.Projectiles.Add(projectile);
        shooter.ShootPoints.Add(point.Transform);
        // A default; species that want another pace set it on the returned component.
        shooter.Cooldown = 2f;
        return shooter;
    }

    private static MeleePet Melee(SceneObject root, float range, float cooldown)
    {
        // Hung from the root, so clips that stretch the body do not change the reach of the
        // circle.
        var area = new SceneObject("MeleeCollider", root.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        area.Transform.LocalPosition = new Vector3(0.45f, 0.45f, 0f);
        var circle = area.AddComponent(new CircleCollider2D { Radius = 0.55f, IsTrigger = true });
        var melee = root.AddComponent<MeleePet>();
        // The range is separate from the circle's radius of 0.55, so changing one does not change
        // the other.
        melee.MeleeRange = range;
        melee.Cooldown = cooldown;
        melee.MeleeCollider = circle;
        // A new event that borrows only the thud's clips; its other settings are the defaults of
        // AudioEvent, and changing them leaves the shared thud alone.
        melee.MeleeSound = new AudioEvent { AudioClips = ProjectileSounds.Thud.AudioClips };
        return melee;
    }
}
