/*
 * Builds the templates of two airborne goblins. Skywalker() makes a new figure and adds a glider
 * and a bomb, while Rider() takes the ready-made flier and alters it in place, swapping its wings
 * for a small balloon that can be hit. Both share the goblin scale and ear position of
 * GoblinCrewTemplates, and the rider's balloon draws its sprites through GoblinBalloonTemplates.
 */
using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The goblins of the air: the skywalker hanging from hide glider wings with a bomb at its feet, and a rock-throwing
/// goblin floating under a small red balloon.
/// </summary>
internal static class GoblinAirTemplates
{
    public static SceneObject Skywalker()
    {
        var (root, walker) = Enemies.EnemyKit.Figure<GretchinSkywalker>(GoblinBosses.SKYWALKER, CharacterKind.Throwr, GoblinArt.EarsCap,
            GoblinArt.Skin, GoblinCrewTemplates.EarsAt);
        Enemies.EnemyKit.Equip(root);
        walker.Speed = new Core.Extensions.RangedFloat(4f, 6f);
        walker.CustomDeathScream = GoblinSounds.Cackle;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // The wings ride above the raised hands.
        StickmanFigure.Attach(body, "Glider", GoblinArt.Glider, Color.White, 2, new Vector3(0f, 2.3f, 0f));
        var bomb = GoblinCrewTemplates.Bomb();
        // Passing false keeps the bomb's local values instead of its place in the world; position
        // and scale are then set relative to the front shin, so the bomb swings with that leg.
        bomb.Transform.SetParent(root.Transform.Find(StickmanFigure.FRONT_SHIN)!, false);
        bomb.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        bomb.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        // The bomb is worn from the start, so it is switched on explicitly here, whatever state
        // its own template came in.
        bomb.SceneObject.SetActive(true);
        walker.Bomb = bomb;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        Enemies.EnemyKit.Animate(root, GoblinClips.Skywalker(GoblinBosses.SKYWALKER));
        root.Transform.LocalScale = new Vector3(GoblinCrewTemplates.GOBLIN_SCALE, GoblinCrewTemplates.GOBLIN_SCALE, 1f);
        return root;
    }

    /// <summary>The flier's rock throwing and flight, with ears and a small balloon instead of wings.</summary>
    public static SceneObject Rider()
    {
        // Everything below changes the object this call returns: its name, ID, wings and scale. It
        // must therefore be an object of its own and not one shared with the ordinary flier.
        var root = FlyingEnemies.Flier();
        root.Name = GoblinBosses.RIDER;
        var rider = root.GetComponent<Character>()!;
        rider.ID = GoblinBosses.RIDER;
        rider.CustomDeathScream = GoblinSounds.Cackle;
        // It throws from a hand held in front of its body.
        root.GetComponent<Varnhold.Enemies.Shooter>()!.PassesOwnBody = true;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // The wings are hidden, not removed, so references to them elsewhere on the flier stay
        // valid. A missing wing is simply skipped, unlike the body and head, which must exist.
        body.Find("WingBack")?.SceneObject.SetActive(false);
        body.Find("WingFront")?.SceneObject.SetActive(false);
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Ears", GoblinArt.EarsCap, Color.White, 11, GoblinCrewTemplates.EarsAt);

        // Hung on the head, so the balloon and its collider follow the head's movement. The
        // physics layer is set here because the collider sits on this object, not on the sprites.
        var holder = new SceneObject("SmallBalloon", head) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        holder.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        GoblinBalloonTemplates.Sprite(holder.Transform, "String", GoblinArt.String, 3, Vector3.Zero, Vector3.One);
        GoblinBalloonTemplates.Sprite(holder.Transform, "Ball", GoblinArt.SmallBalloon, 3, new Vector3(0f, 1.15f, 0f), Vector3.One);
        // Covers heights 2.1 ± 0.65, so 1.45 to 2.75 above the holder. It is independent of the
        // ball sprite, so moving or resizing one means adjusting the other.
        var collider = holder.AddComponent(new CircleCollider2D { Radius = 0.65f, Offset = new Vector2(0f, 2.1f) });
        // Kinematic, so gravity does not pull the balloon off; it goes where its parent goes.
        holder.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        holder.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Balloon;
        var balloon = holder.AddComponent<SmallBaloonController>();
        // Ties the balloon to the character it carries, giving its controller the rider to act on.
        balloon.ConnectedToCharacter = rider;
        balloon.Collider = collider;
        balloon.ExplosionTemplate = ImpactTemplates.ShadowPoof();
        root.Transform.LocalScale = new Vector3(GoblinCrewTemplates.GOBLIN_SCALE, GoblinCrewTemplates.GOBLIN_SCALE, 1f);
        return root;
    }
}
