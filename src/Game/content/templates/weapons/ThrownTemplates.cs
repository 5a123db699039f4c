/*
 * Builds the scene objects that thrown projectiles are made from and returns each one's
 * controller, already wired to its parts. Every builder starts from ProjectileTemplates.Make and
 * relies on what comes back: child 0 is taken to be the picture, and the root holds a box
 * collider. The shuriken, axe, glaive and both hammers share Blade, while the shard and spear
 * trade their one collider for two through FlightCollider. Mask and Point add child transforms
 * that the controllers keep references to.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>Templates of shards, spears and spinning thrown blades: launch and flight colliders, masks, blood sprites.</summary>
public static class ThrownTemplates
{
    public static IceShardController IceShard()
    {
        var shard = ProjectileTemplates.Make<IceShardController>("IceShard", ProjectileArt.Shard, new Vector3(0.9f, 0.27f, 1f),
            new Vector2(0.3f, 0.2f), Palette.Ice, ProjectileSounds.Hum, ProjectileSounds.Burst, 0.4f);
        shard.Type = Varnhold.Characters.DamageType.Ice;
        FlightCollider(shard.SceneObject, new Vector2(0.85f, 0.18f));
        // FlightCollider has already added two children by now, so index 0 is still the picture
        // only because new children go behind the one from Make.
        var picture = shard.Transform.GetChild(0).SceneObject;
        var flat = new SceneObject("Flat", shard.Transform);
        // Copying the scale keeps both looks of the shard equally stretched when the size passed
        // to Make changes.
        flat.Transform.LocalScale = picture.Transform.LocalScale;
        ProjectileTemplates.Sprite(flat, ProjectileArt.ShardFlat);
        shard.ShardPairs = [new() { Top = picture }, new() { Top = flat }];
        shard.BreakTemplate = ProjectileTemplates.Impact("IceShatter", Palette.Ice);
        return shard;
    }

    public static SpearController Spear()
    {
        var spear = ProjectileTemplates.Make<SpearController>("Spear", ProjectileArt.Spear, new Vector3(2f, 0.2f, 1f),
            new Vector2(0.4f, 0.14f), Palette.Wood, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 0.8f);
        // The picture vanishes wherever a sprite mask covers it; without this setting the mask
        // added below would not cut the spear.
        spear.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        FlightCollider(spear.SceneObject, new Vector2(1.9f, 0.12f));
        var blood = new SceneObject("Blood", spear.Transform);
        blood.Transform.LocalPosition = new Vector3(0.55f, 0f, 0f);
        spear.Blood = ProjectileTemplates.Sprite(blood, ProjectileArt.BloodStreak);
        spear.Mask = Mask(spear.SceneObject, new Vector2(1.2f, 0.6f)).Transform;
        spear.FrontSortingGroup = spear.SceneObject.AddComponent<SortingGroup>();
        return spear;
    }

    public static ShurikenController Shuriken() => Blade<ShurikenController>("Shuriken", ProjectileArt.Shuriken, 0.5f);

    public static AxeController Axe() => Blade<AxeController>("Axe", ProjectileArt.Axe, 0.8f);

    public static HammerController Hammer() => Blade<HammerController>("Hammer", ProjectileArt.Hammer, 0.8f);

    public static StormHammerController StormHammer()
    {
        var hammer = Blade<StormHammerController>("StormHammer", ProjectileArt.StormHammer, 0.8f);
        hammer.Type = Varnhold.Characters.DamageType.Lightning;
        hammer.HitRadius = 0.6f;
        hammer.SoundEvent = ProjectileSounds.Crack;
        hammer.Effect = ProjectileTemplates.Impact("StrikeFlash", Palette.GemLight);
        // The bolt is a template root of its own, not a child of the hammer, which reaches it only
        // through the controller stored in Lightning.
        var bolt = SceneObject.CreateTemplate("StormBolt");
        var renderer = bolt.AddComponent<LightningBolt>();
        renderer.SortingLayerName = ParticleKit.LAYER;
        renderer.Width = 0.12f;
        hammer.Lightning = bolt.AddComponent<LightningBoltController>();
        return hammer;
    }

    public static GlaiveController Glaive()
    {
        var glaive = Blade<GlaiveController>("Glaive", ProjectileArt.Glaive, 0.7f);
        glaive.StackPoint = Point(glaive.SceneObject, new Vector3(0.3f, 0f, 0f));
        return glaive;
    }

    public static ThrowingDaggerController Dagger()
    {
        // The dagger skips FlightCollider and keeps the single box from Make, which at 0.7 is
        // already nearly as long as the 0.8 picture.
        var dagger = ProjectileTemplates.Make<ThrowingDaggerController>("ThrowingDagger", ProjectileArt.Dagger, new Vector3(0.8f, 0.2f, 1f),
            new Vector2(0.7f, 0.14f), Palette.Steel, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 0.6f);
        dagger.StackPoint = Point(dagger.SceneObject, new Vector3(0.3f, 0f, 0f));
        dagger.MaskTransform = Mask(dagger.SceneObject, new Vector2(0.5f, 0.4f)).Transform;
        return dagger;
    }

    /// <summary>
    /// One number sets all proportions: a size of 0.5 gives a 0.4 square collider and a mask 0.3
    /// wide and 0.5 high. T must derive from ShurikenController, since the back renderer and mask
    /// are assigned through it.
    /// </summary>
    private static T Blade<T>(string name, Sprite sprite, float size) where T : ShurikenController, new()
    {
        var blade = ProjectileTemplates.Make<T>(name, sprite, new Vector3(size, size, 1f), new Vector2(size * 0.8f, size * 0.8f),
            Palette.Steel, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 0.8f);
        var picture = blade.Transform.GetChild(0).SceneObject;
        blade.BackSpriteRenderer = picture.GetComponent<SpriteRenderer>();
        blade.BackSpriteRenderer!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var group = new SceneObject("Front", blade.Transform);
        group.AddComponent<SortingGroup>();
        blade.MaskTransform = Mask(group, new Vector2(size * 0.6f, size)).Transform;
        return blade;
    }

    // Two colliders on children of their own, since the switch turns the launch collider's object off: the short
    // launch one first, the full-length flight one taking over after the first step.
    private static void FlightCollider(SceneObject root, Vector2 size)
    {
        // The root must already carry a box collider, and its size is copied before it is
        // destroyed. The shard ends up with a 0.3 by 0.2 launch box and a 0.85 by 0.18 flight box.
        var launch = root.GetComponent<BoxCollider2D>()!;
        var l = new SceneObject("LaunchCollider", root.Transform);
        l.AddComponent<BoxCollider2D>().Size = launch.Size;
        SceneObject.Destroy(launch);
        var o = new SceneObject("FlightCollider", root.Transform);
        o.AddComponent<BoxCollider2D>().Size = size;
    }

    private static SpriteMask Mask(SceneObject parent, Vector2 size)
    {
        var o = new SceneObject("Mask", parent.Transform);
        // Parked 100 units along the parent's x axis, the mask is far from pictures at most 2
        // units long, so it hides nothing until it is moved.
        o.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var mask = o.AddComponent<SpriteMask>();
        mask.Size = size;
        return mask;
    }

    private static Transform Point(SceneObject root, Vector3 at)
    {
        var o = new SceneObject("StackPoint", root.Transform);
        o.Transform.LocalPosition = at;
        return o.Transform;
    }
}
