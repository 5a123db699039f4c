/*
 * Builds a scene out of colliders, bodies and hinges and leaves the motion to the physics engine.
 * Register stores Build with the scene graph under a name, and Build turns on the debug drawing,
 * which is what shows these objects, as none of them has a sprite. The helpers rest on Place:
 * Block adds a collider without a body, while Part and Chain add a body and hinge it to one made
 * earlier. Shooting goes on after Build through the launcher, which clones the arrow template.
 */
using System.Numerics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>
/// The "physics" test scene: a ragdoll and a chain falling onto the ground, arrows (thin bullet boxes) fired at a
/// wall through a sensor that lights up while something is inside, all shown by the physics debug drawing.
/// </summary>
public static class PhysicsShowcaseScene
{
    /// <summary>The scene's name for <c>--scene</c>.</summary>
    public const string NAME = "physics";

    /// <summary>Registers the scene under its name (no build index).</summary>
    public static void Register(SceneGraph graph) => graph.Register(-1, NAME, Build);

    private static void Build(Scene scene)
    {
        var debug = Physics2D.DebugDraw;
        debug.Enabled = true;
        debug.Scale = 40;
        debug.Origin = new Vector2(640, 60);

        // Positions are box centres, so a ground of height 1 centred at -0.5 has its surface at y
        // 0.
        Block("Ground", new Vector2(0, -0.5f), new Vector2(32, 1));
        Block("Wall", new Vector2(12, 4), new Vector2(0.5f, 8));
        Block("Ledge", new Vector2(-3, 5), new Vector2(3, 0.3f), -15);

        var sensor = Place("Sensor", new Vector2(6, 3.5f));
        sensor.AddComponent(new BoxCollider2D { Size = new Vector2(1.5f, 4), IsTrigger = true });
        sensor.AddComponent<ShowcaseSensorLight>();

        Ragdoll(new Vector2(-4, 10));
        Chain(new Vector2(-13, 12), 8);

        var arrow = SceneObject.CreateTemplate("Arrow");
        arrow.AddComponent(new BoxCollider2D { Size = new Vector2(0.7f, 0.05f) });
        // At 45 units a second an arrow crosses the 0.5 thick wall in about 0.011 seconds, so
        // without the bullet flag a physics step could carry it past.
        arrow.AddComponent(new Body2D { Mass = 0.05f, IsBullet = true, AngularDamping = 2f });
        // The launcher sets the velocity on each clone's Body2D, so the template must keep that
        // component.
        var launcher = Place("Launcher", new Vector2(-12, 2.5f));
        launcher.AddComponent(new ShowcaseArrowLauncher { Arrow = arrow, Velocity = new Vector2(45, 5), Interval = 0.35f });
    }

    private static SceneObject Place(string name, Vector2 position, float angle = 0, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        // This is the world position, set after parenting, so a part given as hip plus offset is
        // not shifted a second time by its root.
        o.Transform.Position = new Vector3(position, 0);
        o.Transform.EulerAngles = new Vector3(0, 0, angle);
        return o;
    }

    private static void Block(string name, Vector2 position, Vector2 size, float angle = 0) =>
        Place(name, position, angle).AddComponent(new BoxCollider2D { Size = size });

    /// <summary>
    /// The torso comes first because the other parts hinge on it. Part centre plus anchor gives the
    /// joint: the arms meet the torso at 0.7 + 0.3 = 1 above the hip, its top end.
    /// </summary>
    private static void Ragdoll(Vector2 hip)
    {
        var root = Place("Ragdoll", hip);
        var torso = Part(root, "Torso", hip + new Vector2(0, 0.5f), new CapsuleCollider2D { Size = new Vector2(0.35f, 1f) }, null, default, 0);
        var head = Part(root, "Head", hip + new Vector2(0, 1.3f), new CircleCollider2D { Radius = 0.25f }, torso, new Vector2(0, -0.25f), 30);
        head.Mass = 0.5f;
        Part(root, "ArmL", hip + new Vector2(-0.3f, 0.7f), new CapsuleCollider2D { Size = new Vector2(0.15f, 0.7f) }, torso, new Vector2(0, 0.3f), 120);
        Part(root, "ArmR", hip + new Vector2(0.3f, 0.7f), new CapsuleCollider2D { Size = new Vector2(0.15f, 0.7f) }, torso, new Vector2(0, 0.3f), 120);
        Part(root, "LegL", hip + new Vector2(-0.12f, -0.4f), new CapsuleCollider2D { Size = new Vector2(0.18f, 0.8f) }, torso, new Vector2(0, 0.35f), 60);
        Part(root, "LegR", hip + new Vector2(0.12f, -0.4f), new CapsuleCollider2D { Size = new Vector2(0.18f, 0.8f) }, torso, new Vector2(0, 0.35f), 60);
        // A little spin so it does not land standing up.
        torso.AngularVelocity = 120;
    }

    private static Body2D Part(SceneObject root, string name, Vector2 position, Collider2D shape, Body2D? parent, Vector2 anchor, float limit)
    {
        var o = Place(name, position, 0, root.Transform);
        o.AddComponent(shape);
        var body = o.AddComponent(new Body2D());
        if (parent is not null)
        {
            // The anchor is in the part's own space, and the limit opens equally both ways: 30
            // lets the head turn from -30 to 30 degrees.
            o.AddComponent(new HingeJoint2D
            {
                ConnectedBody = parent,
                Anchor = anchor,
                UseLimits = true,
                LowerAngle = -limit,
                UpperAngle = limit,
            });
        }
        return body;
    }

    private static void Chain(Vector2 pin, int links)
    {
        Body2D? previous = null;
        for (var i = 0; i < links; i++)
        {
            // Centres lie half a link in from the ends: link 0 at 0.3 spans 0 to 0.6 from the pin,
            // and link 1 at 0.9 starts where it stops.
            var link = Place("Link" + i, pin + new Vector2((i + 0.5f) * 0.6f, 0));
            link.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.12f) });
            var body = link.AddComponent(new Body2D { Mass = 0.3f });
            // The anchor is the link's left end, half its 0.6 length. Link 0 has no previous body,
            // and its anchor falls on the pin itself.
            link.AddComponent(new HingeJoint2D { ConnectedBody = previous, Anchor = new Vector2(-0.3f, 0) });
            previous = body;
        }
    }
}
