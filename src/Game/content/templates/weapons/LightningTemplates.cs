/*
 * Builds the lightning and beam templates: bare effects such as bolts, chains and rays, and shots
 * that carry one of them. Bolt and Line are the two drawing helpers; the shots and rays take a
 * finished bolt or beam as a field on their component. A shot's own damage type and the DamageInfo
 * of the effect it carries are set separately, so a change of element has to be made in both.
 * Sorting orders 59 and 60 keep glows below cores, and both above projectile pictures at 20.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>Bolts, chains, strikes, the magical ray and the orbital beam, drawn with the bolt renderer and lines.</summary>
public static class LightningTemplates
{
    /// <summary>A bolt of the engine's bolt renderer with a glow, ending after <paramref name="life"/> seconds.</summary>
    public static LightningBoltController Bolt(string name, Color core, Color glow, float width, float life)
    {
        var root = SceneObject.CreateTemplate(name);
        var renderer = root.AddComponent<LightningBolt>();
        renderer.Color = core;
        renderer.GlowColor = glow;
        renderer.Width = width;
        renderer.SortingLayerName = ParticleKit.LAYER;
        renderer.SortingOrder = 60;
        var bolt = root.AddComponent<LightningBoltController>();
        // The lifetime belongs to the controller, not to the renderer, which only holds the look.
        // Callers pass from 0 to 0.4 seconds.
        bolt.DelayToDestroy = life;
        return bolt;
    }

    public static ChainLightning Chain()
    {
        var root = SceneObject.CreateTemplate("ChainLightning");
        var chain = root.AddComponent<ChainLightning>();
        // The bolt is a template of its own, held by the chain as a field, so its colour and 0.4
        // second life can be tuned without touching the damage below.
        chain.Lightning = Bolt("ChainBolt", new Color(0.9f, 0.97f, 1f), new Color(0.5f, 0.7f, 1f, 0.5f), 0.09f, 0.4f);
        chain.SoundEvent = BehaviourSounds.Zap;
        chain.Effect = ProjectileTemplates.Impact("ChainSpark", Palette.Lightning);
        // Sets an effect time of 2 explicitly, where the Tesla link and the orbital beam leave
        // DamageInfo's default in place.
        chain.Info = new DamageInfo { Type = DamageType.Lightning, EffectCoefficient = 0.4f, EffectDuration = 2f };
        chain.ExplosionRadius = 4f;
        chain.SkipDamageOwner = true;
        return chain;
    }

    /// <summary>An energy bolt whose every hit jumps on to the nearest targets.</summary>
    public static Projectile ChainBolt()
    {
        var p = ProjectileTemplates.Make<EnergyProjectileController>("ChainBoltShot", ProjectileArt.Orb, new Vector3(0.5f, 0.5f, 1f),
            new Vector2(0.4f, 0.4f), Palette.Lightning, ProjectileSounds.Hum, BehaviourSounds.Zap, 0f);
        p.Type = DamageType.Lightning;
        // The holder ties the chain to the shot. The shot keeps its own Lightning type for the
        // direct hit, while the jumps use the DamageInfo made in Chain.
        p.SceneObject.AddComponent<ChainLightningHolder>().ChainLightning = Chain();
        return p;
    }

    /// <summary>An arrow whose hit is struck again from the sky.</summary>
    public static Projectile StrikeArrow()
    {
        var arrow = ProjectileTemplates.Arrow();
        var strike = arrow.SceneObject.AddComponent<ProjectileLightningbolt>();
        // The strike has its own bolt, sound and sparks beside the arrow's usual thud and impact
        // burst, which stay as Arrow set them.
        strike.Lightning = Bolt("StrikeBolt", Color.White, new Color(0.5f, 0.7f, 1f, 0.5f), 0.14f, 0.3f);
        strike.SoundEvent = BehaviourSounds.Zap;
        strike.Effect = ProjectileTemplates.Impact("StrikeSpark", Palette.Lightning);
        return arrow;
    }

    /// <summary>The magical ray: a sweeping beam of two lines, a glow where it stops, a hum while it is on.</summary>
    public static MagicalRayController Ray()
    {
        var root = SceneObject.CreateTemplate("MagicalRay");
        var rb = root.AddComponent<Body2D>();
        // A kinematic body is not moved by gravity or forces, and the trigger below reports
        // overlaps without pushing. The ray can therefore be placed by code and still notice what
        // it touches.
        rb.BodyType = BodyType2D.Kinematic;
        var col = root.AddComponent<CircleCollider2D>();
        col.Radius = 0.3f;
        col.IsTrigger = true;
        var ray = root.AddComponent<MagicalRayController>();
        var sweep = new SceneObject("Sweep", root.Transform);
        var start = new SceneObject("Start", sweep.Transform);
        // End hangs on the root while Start hangs on Sweep, so turning Sweep carries the start but
        // leaves the end where it is put. Moving End below Sweep would make it turn as well.
        var end = new SceneObject("End", root.Transform);
        ray.RayTransform = sweep.Transform;
        ray.PointStart = start.Transform;
        ray.PointEnd = end.Transform;
        // The wide glow at order 59 goes behind the thin core at 60. Both lines have two points,
        // and their positions are not set here, since they follow the ray's start and end.
        ray.BeamLines.Add(Line(root, "Glow", Palette.Wizard.WithAlpha(0.45f), 0.5f, 59));
        ray.BeamLines.Add(Line(root, "Core", new Color(1f, 0.92f, 1f), 0.14f, 60));
        // Sparks are attached to the end object, so they follow the place where the beam stops.
        ParticleKit.Stream(end, "Sparks", 50f, EffectArt.Sparkle, MinMaxColor.Between(Palette.Wizard, Color.White), new MinMaxValue(2f, 5f),
            new MinMaxValue(0.15f, 0.35f), new MinMaxValue(0.12f, 0.25f), 0.5f, 0.2f, 180f);
        ray.DamageInfo = new DamageInfo { Type = DamageType.Physical, SpawnBlood = true };
        ray.RaySound = BehaviourSounds.BeamHum;
        ray.CollisionSound = BehaviourSounds.Zap;
        ray.ProjectileDestroyParticle = ProjectileTemplates.Impact("RayBreak", Palette.Wizard);
        ray.ProjectileDestroySound = ProjectileSounds.Burst;
        ray.RayRotateAngles = 6f;
        ray.ManaCostPerSecond = 5f;
        return ray;
    }

    /// <summary>
    /// Creates the line on a child object of its own, so that one root can carry both a glow and a
    /// core. Exactly two points make a straight segment; a caller that sets positions uses indices
    /// 0 and 1.
    /// </summary>
    private static LineRenderer Line(SceneObject on, string name, Color color, float width, int order)
    {
        var line = new SceneObject(name, on.Transform).AddComponent<LineRenderer>();
        line.StartColor = color;
        line.EndColor = color;
        line.StartWidth = width;
        line.EndWidth = width;
        line.PositionCount = 2;
        line.SortingLayerName = ParticleKit.LAYER;
        line.SortingOrder = order;
        return line;
    }

    /// <summary>A tall beam of light that sweeps along the ground.</summary>
    public static SceneObject OrbitalBeam()
    {
        var root = SceneObject.CreateTemplate("OrbitalBeam");
        var rb = root.AddComponent<Body2D>();
        rb.BodyType = BodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        // The height of 12 equals the span of the lines below, from -6 to 6, so keep them equal.
        // The hit width of 0.6 lies between the core's 0.35 and the glow's 1.2.
        box.Size = new Vector2(0.6f, 12f);
        box.IsTrigger = true;
        // Inside the angle brackets the name means the component class; elsewhere in this class it
        // means this method. C# tells them apart by position.
        var beam = root.AddComponent<OrbitalBeam>();
        beam.DamageInfo = new DamageInfo { Type = DamageType.Fire, EffectCoefficient = 0.3f };
        var glow = Line(root, "Glow", Palette.Gold.WithAlpha(0.4f), 1.2f, 59);
        var core = Line(root, "Core", new Color(1f, 0.97f, 0.8f), 0.35f, 60);
        // With local positions the lines move with the root and stay aligned with the collider. In
        // world space they would remain around the scene's origin while the beam swept on.
        glow.UseWorldSpace = false;
        core.UseWorldSpace = false;
        glow.SetPosition(0, new Vector3(0f, -6f, 0f));
        glow.SetPosition(1, new Vector3(0f, 6f, 0f));
        core.SetPosition(0, new Vector3(0f, -6f, 0f));
        core.SetPosition(1, new Vector3(0f, 6f, 0f));
        return root;
    }

    /// <summary>An arrow that always hits critically and answers with two sweeping beams.</summary>
    public static Projectile OrbitalArrow()
    {
        var arrow = ProjectileTemplates.Arrow();
        arrow.SceneObject.AddComponent<ProjectileBonusStats>().CriticalChance = 100f;
        var add = arrow.SceneObject.AddComponent<ProjectileOrbitalBeam>();
        // The field takes the beam's scene object, not its component, which is why OrbitalBeam
        // returns the root.
        add.Beam = OrbitalBeam();
        add.SpawnDistance = 8f;
        add.Speed = 12f;
        add.SpawnSound = BehaviourSounds.Swish;
        add.BeamEndParticle = BlastTemplates.Burst("OrbitalEnd", Palette.Gold, Palette.Fire, 0.8f);
        return arrow;
    }

    /// <summary>An energy bolt that links to its volley's neighbours with a standing bolt.</summary>
    public static Projectile TeslaBolt()
    {
        var p = ProjectileTemplates.Make<EnergyProjectileController>("TeslaBolt", ProjectileArt.Orb, new Vector3(0.45f, 0.45f, 1f),
            new Vector2(0.35f, 0.35f), Palette.Lightning, ProjectileSounds.Hum, BehaviourSounds.Zap, 0f);
        p.Type = DamageType.Lightning;
        var link = p.SceneObject.AddComponent<TeslaLink>();
        // The life is 0, where the chain, strike and electro bolts pass 0.15 to 0.4 seconds: this
        // arc is a standing link between shots and not a flash.
        var bolt = Bolt("TeslaArc", new Color(0.9f, 0.97f, 1f), new Color(0.5f, 0.7f, 1f, 0.5f), 0.07f, 0f);
        link.BoltTemplate = bolt;
        link.BoltSounds = BehaviourSounds.Zap;
        link.CollisionParticle = ProjectileTemplates.Impact("TeslaSpark", Palette.Lightning);
        link.DamageInfo = new DamageInfo { Type = DamageType.Lightning, EffectCoefficient = 0.3f };
        return p;
    }

    /// <summary>The electro ray: a bolt several times a second at the nearest thing in view that draws lightning.</summary>
    public static ElectroRayController ElectroRay()
    {
        var root = SceneObject.CreateTemplate("ElectroRay");
        var rb = root.AddComponent<Body2D>();
        rb.BodyType = BodyType2D.Kinematic;
        var col = root.AddComponent<CircleCollider2D>();
        col.Radius = 0.2f;
        col.IsTrigger = true;
        var ray = root.AddComponent<ElectroRayController>();
        ray.Type = DamageType.Lightning;
        ray.HitsPerSec = 5f;
        ray.HitCostSP = 2f;
        // Five hits a second leave 0.2 seconds between bolts, and each bolt lasts 0.15, so there
        // is a gap of 0.05 and the ray flickers. A higher hit rate needs a shorter life to keep
        // that gap.
        ray.BoltTemplate = Bolt("ElectroBolt", new Color(0.9f, 0.97f, 1f), new Color(0.5f, 0.7f, 1f, 0.5f), 0.1f, 0.15f);
        ray.BoltSounds = BehaviourSounds.Zap;
        return ray;
    }
}
