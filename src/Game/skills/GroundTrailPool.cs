using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>
/// Ground patches laid again and again (the overlord's puddles), kept per template: one that has faded out waits
/// switched off in the scene and is laid again as a fresh copy, numbered as a copy made then would be.
/// </summary>
public static class GroundTrailPool
{
    private static readonly Dictionary<GroundTrail, Stack<GroundTrail>> _idle = [];
    private static readonly Action<SceneObject> _recycle = Return;

    /// <summary>How many faded patches of <paramref name="template"/> wait.</summary>
    public static int IdleCount(GroundTrail template) => _idle.TryGetValue(template, out var idle) ? idle.Count : 0;

    /// <summary>A patch of <paramref name="template"/> at the point, from the pool or copied.</summary>
    public static GroundTrail Take(GroundTrail template, Vector3 position)
    {
        if (_idle.TryGetValue(template, out var idle))
        {
            while (idle.TryPop(out var trail))
            {
                if (!trail.IsAlive())
                {
                    continue;
                }
                var o = trail.SceneObject;
                SceneObject.PrepareReuse(o);
                o.Transform.SetPositionAndRotation(position, Quaternion.Identity);
                trail.ResetFrom(template);
                o.SetActive(true);
                return trail;
            }
        }
        var made = (Battle.WarmedSpawns.Take(template.SceneObject, position, Quaternion.Identity)
                    ?? SceneObject.Instantiate(template.SceneObject, position, Quaternion.Identity)).GetComponent<GroundTrail>()!;
        made.PooledFrom = template;
        made.SceneObject.Recycler = _recycle;
        return made;
    }

    private static void Return(SceneObject o)
    {
        if (o.GetComponent<GroundTrail>() is not { PooledFrom: { } template } trail)
        {
            SceneObject.Destroy(o);
            return;
        }
        trail.Retire();
        if (!_idle.TryGetValue(template, out var idle))
        {
            idle = new Stack<GroundTrail>();
            _idle.Add(template, idle);
        }
        idle.Push(trail);
    }

    [StaticReset]
    internal static void ResetStatics() => _idle.Clear();
}
