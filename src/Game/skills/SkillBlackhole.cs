using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>
/// Opens a black hole at a free spot of an area, never within a few units of another, and finishes at once; the hole
/// lives on by itself and shrinks when its caster dies.
/// </summary>
public class SkillBlackhole : Skill
{
    public const float CHECK_RADIUS = 4f;

    public SceneObject? BlackholeTemplate;
    public float X = -2f;
    public float Y = -4f;
    public float Width = 14f;
    public float Height = 10f;

    [NotCloned] private readonly List<Vector3> _points = [];
    [NotCloned] private readonly List<Collider2D> _hits = [];

    /// <summary>The hole of the last cast, when one was placed.</summary>
    [field: NotCloned]
    public BlackHole? Placed { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Placed = null;
        if (BlackholeTemplate is not null && FindFreePosition(out var at))
        {
            Placed = Instantiate(BlackholeTemplate, at, Quaternion.Identity).GetComponent<BlackHole>();
            Placed?.Init(Character, Duration);
        }
        FinishSkill();
    }

    /// <summary>The first grid point of the area, in shuffled order, with no black hole within the check radius.</summary>
    public bool FindFreePosition(out Vector3 position)
    {
        var mask = Layers.GetMask("Background");
        var points = GetRandomPosition(X, X + Width, Y, Y + Height);
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            Physics2D.OverlapCircle(new Vector2(p.X, p.Y), CHECK_RADIUS, _hits, mask);
            var taken = false;
            for (var h = 0; h < _hits.Count && !taken; h++)
            {
                taken = _hits[h].GetComponentInParent<BlackHole>(true) is { } hole && !hole.SceneObject.IsDestroyed;
            }
            _hits.Clear();
            if (!taken)
            {
                position = p;
                return true;
            }
        }
        position = default;
        return false;
    }

    /// <summary>The whole-unit grid of the rectangle, ends included, shuffled.</summary>
    public List<Vector3> GetRandomPosition(float minX, float maxX, float minY, float maxY)
    {
        _points.Clear();
        for (var x = minX; x <= maxX + 1e-4f; x += 1f)
        {
            for (var y = minY; y <= maxY + 1e-4f; y += 1f)
            {
                _points.Add(new Vector3(x, y, 0f));
            }
        }
        _points.Shuffle();
        return _points;
    }
}
