/*
 * Builds the objects, bodies and colliders that physics tests put in their scenes. The larger
 * builders go through At, which places an object, and then add components to it, handing back the
 * component or object a test needs next.
 */
using System.Numerics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class Make
{
    public static SceneObject At(string name, Vector2 position, float angleDegrees = 0, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        // Set after parenting and in world space, so a child lands at the given position wherever
        // its parent is.
        o.Transform.Position = new Vector3(position, 0);
        o.Transform.EulerAngles = new Vector3(0, 0, angleDegrees);
        return o;
    }

    public static Body2D Body(SceneObject o, BodyType2D type = BodyType2D.Dynamic, float mass = 1f)
    {
        // Type and mass are set before the component is added, so the body never joins the object
        // with default values.
        var b = new Body2D { BodyType = type, Mass = mass };
        return o.AddComponent(b);
    }

    public static BoxCollider2D Box(SceneObject o, Vector2 size, bool trigger = false) =>
        o.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });

    public static CircleCollider2D Circle(SceneObject o, float radius, bool trigger = false) =>
        o.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = trigger });

    /// <summary>A staggered stack of dynamic crates, 0.6 units each, whose lowest stands on y -0.2 at <paramref name="x"/>.</summary>
    public static void Stack(int crates, float x)
    {
        for (var i = 0; i < crates; i++)
        {
            // Odd crates shift by 0.3, and 0.61 leaves a gap of 0.01 between crates 0.6 high:
            // crate 3 has its centre at x + 0.3, y 1.63.
            var crate = At("crate" + i, new Vector2(x + (i % 2) * 0.3f, -0.2f + i * 0.61f));
            Body(crate);
            Box(crate, new Vector2(0.6f, 0.6f));
        }
    }

    /// <summary>A static box without a body.</summary>
    public static BoxCollider2D Wall(string name, Vector2 position, Vector2 size, bool trigger = false) =>
        Box(At(name, position), size, trigger);

    public static Body2D Ball(string name, Vector2 position, float radius = 0.25f, BodyType2D type = BodyType2D.Dynamic)
    {
        var o = At(name, position);
        Circle(o, radius);
        return Body(o, type);
    }

    public static Vector2 Pos(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);
}
