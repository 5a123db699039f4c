using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>
/// One template for every projectile kind: its picture, a trail, an impact burst, launch and hit sounds. Masses keep
/// the fastest launch (the weapon's force, or a thrown shield's) under the physics step's motion cap.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>Every projectile body weighs at least this much, so no launch outruns the physics cap.</summary>
    public const float MASS = 2f;

    public static ArrowController Arrow()
    {
        var arrow = Make<ArrowController>("Arrow", ProjectileArt.Shaft, new Vector3(1.1f, 0.22f, 1f), new Vector2(1f, 0.12f),
            Palette.Paper, ProjectileSounds.Twang, ProjectileSounds.Thud, 0.6f);
        arrow.ArrowHand = arrow.SceneObject.Transform.GetChild(0).SceneObject;
        var head = new SceneObject("Head", arrow.Transform);
        head.Transform.LocalPosition = new Vector3(0.55f, 0f, 0f);
        Sprite(head, ProjectileArt.Head);
        arrow.ArrowHead = head;
        return arrow;
    }

    /// <summary>The special arrow of the weapon switch: it burns what it hits.</summary>
    public static ArrowController FireArrow()
    {
        var arrow = Arrow();
        arrow.SceneObject.Name = "FireArrow";
        arrow.Type = DamageType.Fire;
        arrow.ArrowHead!.GetComponent<SpriteRenderer>()!.Color = Palette.Fire;
        return Lasting(arrow);
    }

    public static BulletController Bullet() =>
        Make<BulletController>("Bullet", ProjectileArt.Bullet, new Vector3(0.4f, 0.16f, 1f), new Vector2(0.35f, 0.12f),
            Palette.Gold, ProjectileSounds.Crack, ProjectileSounds.Thud, 0f);

    public static RockController Rock() =>
        Make<RockController>("Rock", ProjectileArt.Rock, new Vector3(0.6f, 0.6f, 1f), new Vector2(0.5f, 0.5f),
            Palette.Stone, ProjectileSounds.Whoosh, ProjectileSounds.Burst, 1f);

    public static EnergyProjectileController EnergyBolt()
    {
        var bolt = Make<EnergyProjectileController>("EnergyBolt", ProjectileArt.Orb, new Vector3(0.5f, 0.5f, 1f), new Vector2(0.4f, 0.4f),
            Palette.GemLight, ProjectileSounds.Hum, ProjectileSounds.Burst, 0f);
        bolt.Type = DamageType.Lightning;
        return bolt;
    }

    public static BananaController Banana() =>
        Make<BananaController>("Banana", ProjectileArt.Banana, new Vector3(0.6f, 0.6f, 1f), new Vector2(0.5f, 0.3f),
            Palette.Gold, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 1f);

    public static FlaskController Flask() =>
        Make<FlaskController>("Flask", ProjectileArt.Flask, new Vector3(0.5f, 0.5f, 1f), new Vector2(0.4f, 0.45f),
            Palette.Leaf, ProjectileSounds.Whoosh, ProjectileSounds.Burst, 1f);

    public static DynamiteController Dynamite()
    {
        var d = Make<DynamiteController>("Dynamite", ProjectileArt.Dynamite, new Vector3(0.7f, 0.26f, 1f), new Vector2(0.65f, 0.2f),
            Palette.Fire, ProjectileSounds.Whoosh, ProjectileSounds.Burst, 1f);
        var wick = new SceneObject("Wick", d.Transform);
        wick.Transform.LocalPosition = new Vector3(-0.4f, 0f, 0f);
        ParticleKit.Stream(wick, "Sparks", 30f, ProjectileArt.Spark, Palette.Fire, new MinMaxValue(0.5f, 1.5f),
            new MinMaxValue(0.1f, 0.3f), new MinMaxValue(0.05f, 0.12f));
        d.Wick = wick;
        return d;
    }

    public static RocketController Rocket() =>
        Make<RocketController>("Rocket", ProjectileArt.Rocket, new Vector3(1f, 0.3f, 1f), new Vector2(0.9f, 0.22f),
            Palette.Fire, ProjectileSounds.Hum, ProjectileSounds.Burst, 0.2f);

    public static ShieldProjectile ThrownShield() =>
        Make<ShieldProjectile>("ThrownShield", ProjectileArt.Shield, new Vector3(0.9f, 0.9f, 1f), new Vector2(0.8f, 0.8f),
            Palette.Iron, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 0f);

    public static HealProjectile Heal()
    {
        var heal = Make<HealProjectile>("Heal", ProjectileArt.Orb, new Vector3(0.4f, 0.4f, 1f), new Vector2(0.3f, 0.3f),
            Palette.Regen, ProjectileSounds.Hum, null, 0f);
        heal.HealParticles = Impact("HealFlight", Palette.Regen);
        heal.HealTargetParticles = Impact("HealBurst", Palette.Regen);
        return heal;
    }

    /// <summary>
    /// Gives an elemental shot of the hero's side the freeze, burn or poison of a hit's usual length: a projectile carries none of
    /// its own, and an effect of no time thaws or stops burning the moment it comes.
    /// </summary>
    public static T Lasting<T>(T projectile) where T : Projectile
    {
        projectile.EffectDuration = new DamageInfo().EffectDuration;
        return projectile;
    }

    /// <summary>Every kind that flies from a bow, in the order the test scene's selector cycles them.</summary>
    public static Projectile[] All() =>
    [
        Arrow(), ThrownTemplates.IceShard(), ThrownTemplates.Spear(), Bullet(), Rock(), EnergyBolt(), Banana(), Flask(),
        Dynamite(), Rocket(), FireballStandIn(), ThrownTemplates.Shuriken(), ThrownTemplates.Axe(), ThrownTemplates.Hammer(),
        ThrownTemplates.StormHammer(), ThrownTemplates.Glaive(), ThrownTemplates.Dagger(), Skills.BlastSkillTemplates.Mine(),
    ];

    /// <summary>The names of <see cref="All"/>, keys of the translation tables.</summary>
    public static readonly string[] Names =
    [
        "Arrow", "Ice shard", "Spear", "Bullet", "Rock", "Energy bolt", "Banana", "Flask", "Dynamite", "Rocket", "Fireball",
        "Shuriken", "Axe", "Hammer", "Storm hammer", "Glaive", "Throwing dagger", "Mine",
    ];

    // The fireball family has its own effects; until then a glowing orb stands in so arrows can shoot it down.
    private static FireballController FireballStandIn()
    {
        var f = Make<FireballController>("Fireball", ProjectileArt.Orb, new Vector3(0.6f, 0.6f, 1f), new Vector2(0.5f, 0.5f),
            Palette.Fire, ProjectileSounds.Hum, ProjectileSounds.Burst, 0.3f);
        f.Type = DamageType.Fire;
        f.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.Fire;
        return f;
    }

    internal static T Make<T>(string name, Sprite sprite, Vector3 pictureScale, Vector2 colliderSize, Color trail,
        AudioEvent? launch, AudioEvent? hit, float gravityScale) where T : Projectile, new()
    {
        var root = SceneObject.CreateTemplate(name);
        var picture = new SceneObject("Picture", root.Transform);
        // The picture is drawn pictureScale.X units long, keeping the drawing's proportions.
        var k = pictureScale.X / sprite.Size.X;
        picture.Transform.LocalScale = new Vector3(k, k, 1f);
        Sprite(picture, sprite);
        var rb = root.AddComponent<Body2D>();
        // Dynamic but not simulated until launched: the weapon's preview reads a kinematic body as not flying.
        rb.GravityScale = gravityScale;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = colliderSize;
        rb.Mass = MASS;
        var t = new SceneObject("Trail", root.Transform).AddComponent<TrailRenderer>();
        t.Time = 0.06f;
        t.StartWidth = MathF.Min(colliderSize.Y, 0.25f);
        t.EndWidth = 0f;
        t.ColorGradient = ParticleKit.Fade(trail.WithAlpha(0.7f), trail.WithAlpha(0f));
        t.SortingLayerName = ParticleKit.LAYER;
        var p = root.AddComponent<T>();
        p.LaunchSound = launch;
        p.CollisionSound = hit;
        p.CollisionTemplate = Impact(name + "Impact", trail);
        return p;
    }

    internal static SceneObject Impact(string name, Color color)
    {
        var root = ParticleKit.Root(name, 0.6f);
        ParticleKit.Burst(root, "Sparks", 10, ProjectileArt.Spark, color, new MinMaxValue(2f, 5f), new MinMaxValue(0.15f, 0.35f),
            new MinMaxValue(0.08f, 0.18f), 1f);
        return root;
    }

    internal static SpriteRenderer Sprite(SceneObject on, Sprite sprite)
    {
        var sr = on.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayerName = ParticleKit.LAYER;
        sr.SortingOrder = 20;
        return sr;
    }
}
