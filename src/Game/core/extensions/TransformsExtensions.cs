using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Extensions;

/// <summary>Scene hierarchy helpers and component-replacing copies of vectors.</summary>
public static class TransformsExtensions
{
    private const float DEG_TO_RAD = 0.017453292f;

    /// <summary>
    /// Destroys every child object. Each child is detached at once, so the transform has no children right after the
    /// call; the objects themselves are gone at the end of the frame.
    /// </summary>
    public static void Clear(this Transform transform)
    {
        while (transform.ChildCount > 0)
        {
            var child = transform.GetChild(0);
            SceneObject.Destroy(child.SceneObject);
            if (child.Parent == transform)
            {
                child.SetParent(null, false);
            }
        }
    }

    /// <summary>A copy with x replaced.</summary>
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    /// <summary>A copy with y replaced.</summary>
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    /// <summary>A copy with z replaced.</summary>
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    /// <summary>A copy with x replaced.</summary>
    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    /// <summary>A copy with y replaced.</summary>
    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);

    /// <summary>The 3D vector (x, y, z).</summary>
    public static Vector3 WithZ(this Vector2 v, float z) => new(v.X, v.Y, z);

    /// <summary>(x, y, 0).</summary>
    public static Vector3 ZeroZ(this Vector3 v) => new(v.X, v.Y, 0);

    /// <summary>Local position and angles zero, local scale one.</summary>
    public static void Reset(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalEulerAngles = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Turns the transform about <paramref name="axis"/> so that its x axis points at the target.</summary>
    public static void LookAt2D(this Transform transform, Vector3 target, Vector3 axis)
    {
        var position = transform.Position;
        var angle = MathF.Atan2(target.Y - position.Y, target.X - position.X) / DEG_TO_RAD;
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * DEG_TO_RAD);
    }

    /// <summary>Breadth-first search that looks at <paramref name="parent"/> itself first, then below it.</summary>
    public static Transform? FindDeepChild(Transform parent, string name) =>
        parent.Name == name ? parent : parent.FindDeepChild(name);

    /// <summary>Divides the local scale by the parent's absolute world scale, so the object shows its own scale in the world.</summary>
    public static void ResetScaleToTemplate(this Transform transform)
    {
        var parentScale = transform.Parent is { } parent ? Vector3.Abs(parent.LossyScale) : Vector3.One;
        transform.LocalScale /= parentScale;
    }

    /// <summary>1 when the world scale x is above 0, otherwise −1.</summary>
    public static int Facing(Transform transform) => transform.LossyScale.X > 0 ? 1 : -1;

    /// <summary>Negates the local scale x.</summary>
    public static void Flip(this Transform transform)
    {
        var scale = transform.LocalScale;
        transform.LocalScale = scale with { X = -scale.X };
    }
}
