/*
 * Builds the giant with the breakable sphere in its chest. Giant dresses a walking figure, gives
 * it a club, and calls Sphere to hang a separately damageable object on the body. The chest smoke
 * is attached to that sphere, so the sphere has to exist first. The spectre that follows as second
 * form is built and loaded during the same call.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The chest-sphere giant: a horned, ember-red demon three times a hero's height swinging a club, with a glowing
/// violet sphere set in its chest; its second form is the spectre.
/// </summary>
internal static class DemonGiantTemplates
{
    public const float SCALE = 3f;
    public const float SPHERE_DURABILITY = 300f;

    public static readonly Color Hide = new(0.62f, 0.16f, 0.12f);

    public static SceneObject Giant()
    {
        var (root, giant) = EnemyKit.Figure<DemonGigantWithSphere>(DemonBosses.GIANT, CharacterKind.Walker, EnemyArt.Horns, Hide,
            new Vector3(0f, 0.15f, 0f));
        // Twice the common enemy base damage.
        giant.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Mantle", GiantArt.Mantle, Palette.Dark(Hide, 0.3f), 7, new Vector3(-0.02f, 0.88f, 0f)).Transform.LocalScale =
            new Vector3(0.55f, 0.55f, 1f);
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, DemonSpectreTemplates.Ember, 12, new Vector3(0.16f, 0.05f, 0f)).Transform.LocalScale =
            new Vector3(0.22f, 0.22f, 1f);
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Club", GiantArt.Club, 2.3f).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        EnemyKit.Walk(root, 3.2f, false);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        // The sphere is a child of the body, so it moves with the chest in each animation and
        // grows with the root's scale.
        giant.ChestSphere = Sphere(body);
        giant.ChestSmoke = ParticleKit.Burst(giant.ChestSphere.SceneObject, "Smoke", 16, EffectArt.Smoke, Palette.Dark(DemonSpectreTemplates.Shade, 0.3f),
            new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.6f, 1.2f), new MinMaxValue(0.3f, 0.6f), -0.2f, 0.6f);
        // Creating the giant must not set the smoke off; it stays still until something plays it
        // through ChestSmoke.
        giant.ChestSmoke.PlayOnCreate = false;
        giant.SpawnSound = ZombieMageSounds.Rise;
        giant.CustomDeathScream = ZombieMageSounds.Burst;
        // Spectre() runs right here, so each call to Giant also builds a spectre template,
        // registered with enemy type Mage although the giant itself is a Walker.
        giant.SecondForm = ShipDefinitions.Load(DemonBosses.FOLDER, DemonBosses.SPECTRE, EnemyType.Mage, DemonSpectreTemplates.Spectre());
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        root.AddComponent<Varnhold.Bosses.GiantFootStomper>();
        EnemyKit.Animate(root, DemonClips.Giant(DemonBosses.GIANT));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    // A violet orb in a ring, set in the chest, that takes hits of its own.
    private static DamageableItemController Sphere(Transform body)
    {
        var holder = new SceneObject("ChestSphere", body);
        holder.Transform.LocalPosition = new Vector3(0.05f, 0.45f, 0f);
        var controller = holder.AddComponent<DamageableItemController>();
        // Collider, body and durability sit on this child, while the controller stays on the
        // holder above it. Only the child is put on the physics layer.
        var stage = new SceneObject("Sphere", holder.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        StickmanFigure.Attach(stage.Transform, "Glow", EffectArt.Glow, DemonSpectreTemplates.Shade, 12, Vector3.Zero).Transform.LocalScale =
            new Vector3(0.55f, 0.55f, 1f);
        StickmanFigure.Attach(stage.Transform, "Ring", EffectArt.Ring, Palette.Light(DemonSpectreTemplates.Shade, 0.4f), 13, Vector3.Zero)
            .Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        // At the giant's scale of 3 this radius comes to about 0.66 in the world, if the body
        // itself is unscaled.
        stage.AddComponent(new CircleCollider2D { Radius = 0.22f });
        // Kinematic, so gravity and impacts do not push the sphere out of the chest.
        stage.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        stage.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.ForceField;
        var item = stage.AddComponent<DamageableItem>();
        item.Durability = SPHERE_DURABILITY;
        item.ShowDamage = true;
        // The object outlives its own breaking, so the giant's ChestSphere and the smoke attached
        // to it still have something to refer to.
        item.DestroyOnBreak = false;
        return controller;
    }
}
