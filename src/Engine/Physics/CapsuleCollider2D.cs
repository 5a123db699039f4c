/*
 * Splits a capsule into up to three shapes in the host body's frame: a box for the straight part,
 * then a circle at its positive end and one at its negative end. BuildShapes creates them and
 * RefitShapes writes the same values into fixtures made earlier, taking them in that order through
 * a shared index. A change to the arithmetic or order in one method must be made in the other too.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Varnhold.Engine.Physics;

/// <summary>A capsule: a box with round ends along <see cref="Direction"/>, built from a box and two circles.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    /// <summary>The full width and height in local units, round ends included.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = Vector2.Max(value, Vector2.Zero);
            MarkShapeDirty();
        }
    }

    /// <summary>The long axis.</summary>
    public CapsuleDirection2D Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            MarkShapeDirty();
        }
    }

    internal override bool RefitShapes(in Affine2D toHost, ColliderFixture[] kept)
    {
        var vertical = _direction == CapsuleDirection2D.Vertical;
        var r = (vertical ? _size.X : _size.Y) * 0.5f;
        // The default 0.5 by 1 vertical capsule gives r = 0.25 and halfStraight = 0.25: a 0.5 by
        // 0.5 box with circle centres 0.25 above and below the offset.
        var halfStraight = MathF.Max(0, (vertical ? _size.Y : _size.X) * 0.5f - r);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        // The radius follows the scale across the long axis, so stretching along that axis alone
        // does not fatten the ends.
        var radius = r * (vertical ? toHost.ScaleX : toHost.ScaleY);
        var next = 0;
        if (halfStraight > 0)
        {
            var straight = vertical ? new Vector2(_size.X, halfStraight * 2) : new Vector2(halfStraight * 2, _size.Y);
            if (!BoxCollider2D.RefitBox(toHost, Offset, straight, kept, ref next))
            {
                return false;
            }
        }
        if (!ShapeBuilder.RefitCircle(kept, ref next, toHost.TransformPoint(Offset + axis * halfStraight), radius))
        {
            return false;
        }
        if (halfStraight > 0 && !ShapeBuilder.RefitCircle(kept, ref next, toHost.TransformPoint(Offset - axis * halfStraight), radius))
        {
            return false;
        }
        // Fails when fixtures remain, as when three were kept but the size now needs a single
        // circle.
        return next == kept.Length;
    }

    internal override void BuildShapes(in Affine2D toHost, List<Shape> shapes)
    {
        var vertical = _direction == CapsuleDirection2D.Vertical;
        var r = (vertical ? _size.X : _size.Y) * 0.5f;
        var halfStraight = MathF.Max(0, (vertical ? _size.Y : _size.X) * 0.5f - r);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var radius = r * (vertical ? toHost.ScaleX : toHost.ScaleY);
        // When the long side does not exceed the short one, halfStraight is clamped to 0 and both
        // ends would coincide, so one circle at the offset is enough.
        if (halfStraight > 0)
        {
            var straight = vertical ? new Vector2(_size.X, halfStraight * 2) : new Vector2(halfStraight * 2, _size.Y);
            BoxCollider2D.AddBox(toHost, Offset, straight, shapes);
        }
        ShapeBuilder.AddCircle(shapes, toHost.TransformPoint(Offset + axis * halfStraight), radius);
        if (halfStraight > 0)
        {
            ShapeBuilder.AddCircle(shapes, toHost.TransformPoint(Offset - axis * halfStraight), radius);
        }
    }
}
