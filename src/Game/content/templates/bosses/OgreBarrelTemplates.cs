/*
 * Assembles the ogre that pushes a powder barrel: the figure comes from OgreKit, and the barrel is
 * built as its child with its own colliders, wheels, fuse, health bar and explosion. The barrel's
 * controller is given references to these parts so that it can drive them during battle. The fuse
 * carries its own animator, which is left off at first and ends its clip with the "CordFinished"
 * event. Sizes nest, since ogre, barrel and bar are each scaled within their parent.
 */
using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Platforms;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The barrel ogre: a hulking ogre leaning into a banded oak powder barrel on two cart wheels, a fuse curling from its
/// bung and a durability bar beneath it.
/// </summary>
internal static class OgreBarrelTemplates
{
    /// <summary>
    /// Base draw order of the barrel's parts: back wheel 18, bottom 19, body 20, front wheel 21,
    /// fuse 22.
    /// </summary>
    public const int ORDER = 20;

    // Local to the ogre (twice a hero's size), so the barrel's own scale halves it back to world size.
    private static readonly Vector3 _barrelAt = new(1.35f, 0.8f, 0f);

    public static SceneObject Ogre()
    {
        var (root, ogre) = OgreKit.Ogre<OgreWithBarrel>(OgreBosses.BARREL, CharacterKind.Walker, OgreArt.Hide);
        Enemies.EnemyKit.Equip(root);
        ogre.Barrel = Barrel(root.Transform);
        Enemies.EnemyKit.Animate(root, OgreClips.Pusher(OgreBosses.BARREL));
        // Scales the root with the barrel already attached, so the barrel grows along with the
        // ogre.
        OgreKit.Size(root);
        return root;
    }

    private static BarrelController Barrel(Transform ogre)
    {
        var o = new SceneObject("Barrel", ogre) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = _barrelAt;
        o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(2.5f, 2.1f) });
        // Kinematic, so gravity and knocks do not move it and it follows the ogre as a child.
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 5f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var sorting = o.AddComponent<SortingGroup>();
        sorting.SortingLayerName = StickmanFigure.SORTING_LAYER;
        // Off at the start, so the parts are sorted by their own numbers among the ogre's; the
        // controller gets the reference through Sorting.
        sorting.Enabled = false;
        var barrel = o.AddComponent<BarrelController>();
        barrel.DestroyOnBreak = false;
        barrel.ShowDamage = true;
        barrel.OnBreakSound = BehaviourSounds.Blast;
        barrel.Sorting = sorting;

        var crusher = new SceneObject("Crusher", o.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        // Slightly larger than the solid box: 0.1 wider on either side and reaching down to -1.5
        // where the box ends at -1.05, so it overlaps things before the barrel itself is stopped
        // by them.
        crusher.AddComponent(new BoxCollider2D { Size = new Vector2(2.7f, 2.6f), Offset = new Vector2(0f, -0.2f), IsTrigger = true });

        // At -1.05, half the box's height of 2.1, so the base lies on the barrel's lower edge.
        barrel.Bottom = OgreKit.Sprite(o.Transform, "Bottom", OgreArt.BarrelBase, ORDER - 1, new Vector3(0f, -1.05f, 0f)).Transform;
        OgreKit.Sprite(o.Transform, "Body", OgreArt.Barrel, ORDER, Vector3.Zero);
        // One wheel is drawn behind the barrel and one in front of it, which gives the cart its
        // depth.
        barrel.Wheels =
        [
            OgreKit.Sprite(o.Transform, "WheelBack", OgreArt.Wheel, ORDER - 2, new Vector3(-0.8f, -1.15f, 0f)).Transform,
            OgreKit.Sprite(o.Transform, "WheelFront", OgreArt.Wheel, ORDER + 1, new Vector3(0.8f, -1.15f, 0f)).Transform,
        ];
        barrel.Cord = Cord(o.Transform);
        barrel.Platform = Bar(o);

        var blast = o.AddComponent<ProjectileExplosion>();
        blast.ExplosionRadius = 4f;
        blast.ExplosionTemplate = BlastTemplates.Burst("BarrelBlast", Palette.Lightning, Palette.Fire, 1.6f);
        blast.ExplosionSound = BehaviourSounds.Blast;
        blast.EffectorTemplate = BlastTemplates.Push();
        // The ogre stands right behind its barrel, well within the radius of 4, so the owner is
        // left out of the damage.
        blast.SkipDamageOwner = true;
        BlastTemplates.TearsLimbs(blast);
        return barrel;
    }

    // The fuse on its own holder, which the blast throws away; a fire hit lights it and it burns down in a moment.
    private static BarrelCordController Cord(Transform barrel)
    {
        var holder = new SceneObject("CordHolder", barrel);
        holder.Transform.LocalPosition = new Vector3(0.2f, 1.05f, 0f);
        var o = new SceneObject("Cord", holder.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        // A collider of its own lets a hit on the fuse be told from a hit on the barrel; it covers
        // the fuse from 0.1 to 0.8 in height.
        o.AddComponent(new CircleCollider2D { Radius = 0.35f, Offset = new Vector2(0.25f, 0.45f) });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        OgreKit.Sprite(o.Transform, "Fuse", OgreArt.Fuse, ORDER + 2, Vector3.Zero);
        var cord = o.AddComponent<BarrelCordController>();
        cord.CordParticles = ParticleKit.Stream(o, "Sparks", 30f, EffectArt.Sparkle, MinMaxColor.Between(Palette.Fire, Palette.Gold),
            MinMaxValue.Between(0.5f, 2f), MinMaxValue.Between(0.2f, 0.4f), MinMaxValue.Between(0.06f, 0.14f), -0.5f, 0.05f, 180f);
        // Just above the top of the fuse's collider, so the sparks come from the tip.
        cord.CordParticles.Transform.LocalPosition = new Vector3(0.32f, 0.84f, 0f);
        // No sparks until the fuse is lit.
        cord.CordParticles.PlayOnCreate = false;
        var animator = o.AddComponent<Animator>();
        // At 50× the fuse burns through in about a tenth of a second of battle.
        animator.Controller = Burn();
        // Burning is the controller's default state, so an enabled animator would start the fuse
        // as soon as the barrel appears.
        animator.Enabled = false;
        cord.CordAnimator = animator;
        return cord;
    }

    /// <summary>
    /// The only state shrinks the fuse to a fifth of its height over 5 s, or 0.1 s at 50× speed,
    /// and reports at the end. "Fuse" must match the sprite's name in Cord.
    /// </summary>
    private static AnimatorController Burn()
    {
        var controller = new AnimatorController("BarrelFuse");
        var states = controller.AddLayer("Base Layer").StateMachine;
        states.DefaultState = states.AddState("Burn", new ClipBuilder("FuseBurn", 5f, false)
            .Key("Fuse", AnimatedProperty.ScaleY, 0f, 1f)
            .Key("Fuse", AnimatedProperty.ScaleY, 5f, 0.2f)
            .Event(5f, "CordFinished")
            .Build());
        return controller;
    }

    // The durability bar under the barrel; the barrel drives it itself.
    private static CharacterPlatformHealth Bar(SceneObject barrel)
    {
        var holder = new SceneObject("BarHolder", barrel.Transform);
        // Above the barrel, clear of the ground line.
        holder.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        // Cancels the barrel's scale of 0.5, so the bar is as large as one placed straight on the
        // ogre.
        holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Has to come before the lookup below, which expects the "Platform" child it makes.
        FighterTemplates.HealthPlatform(holder);
        var platform = holder.Transform.Find("Platform")!.SceneObject;
        // Hides only the platform's own picture; the component stays at work, and renderers on
        // child objects are not affected.
        platform.GetComponent<SpriteRenderer>()!.Enabled = false;
        var health = platform.GetComponent<CharacterPlatformHealth>()!;
        health.SkipInit = true;
        return health;
    }
}
