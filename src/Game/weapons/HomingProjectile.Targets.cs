/*
 * Chooses what the projectile flies to. GetTarget calls the search for the authored TargetType;
 * each search fills _picks with candidate points and their distances, and Select reduces them to
 * one by TargetSelection. When nothing is found the result is a dummy point if CreateDummy is set,
 * otherwise null, on which Launch destroys the projectile.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

public partial class HomingProjectile
{
    /// <summary>
    /// Buffers shared between instances; a search clears _picks before filling it and Select
    /// empties it again, so neither list carries results from one call to the next.
    /// </summary>
    private static readonly List<Collider2D> _boxHits = [];
    private static readonly List<(Transform Point, float Distance)> _picks = [];

    /// <summary>The target of the authored kind, or a dummy point ahead when allowed.</summary>
    public Transform? GetTarget()
    {
        var target = TargetType switch
        {
            TargetingType.Bodypart => GetBodypart(),
            TargetingType.CriticalPoint => GetCriticalPoint(),
            _ => null,
        };
        if (target is null && CreateDummy)
        {
            // The dummy stands at a world position, not relative to the projectile: facing 1 gives
            // x = 50, facing -1 gives x = -50. OnDestroyed removes it through _dummy.
            var facing = Owner.IsAlive() ? Owner!.Facing : 1;
            _dummy = new SceneObject("DummyTarget");
            _dummy.Transform.Position = new Vector3(facing * 50f, GameRandom.Range(-20, 20), 0f);
            target = _dummy.Transform;
        }
        return target;
    }

    /// <summary>
    /// The view test uses the character's position but the distance runs to the marker. A character
    /// with several markers is listed several times and so is likelier to be drawn at random.
    /// </summary>
    public Transform? GetCriticalPoint()
    {
        _picks.Clear();
        var all = CriticalPointMarker.AllPoints;
        for (var i = 0; i < all.Count; i++)
        {
            var marker = all[i];
            if (marker.IsAlive() && marker.GetComponentInParent<Character>(true) is { } c && !c.SceneObject.CompareTag(SceneObject.Tag)
                && !CameraController.IsPointOutsideView(c.Transform.Position, true) && !c.IsImmune)
            {
                _picks.Add((marker.Transform, Vector3.Distance(Transform.Position, marker.Transform.Position)));
            }
        }
        return Select();
    }

    public Transform? GetBodypart()
    {
        _picks.Clear();
        var facing = Owner.IsAlive() ? Owner!.Facing : 1;
        var right = Transform.Right * facing;
        // The box is 80 long and centred 40 ahead, so it reaches from the projectile to 80 units
        // in front and 5 to either side, turned with the projectile.
        var centre = Transform.Position + (right * 40f);
        var angle = Transform.EulerAngles.Z;
        var count = Physics2D.OverlapBox(new Vector2(centre.X, centre.Y), new Vector2(80f, 10f), angle, _boxHits, Settings.HitCheckMask);
        if (DebugDraw.Enabled)
        {
            DebugDraw.Box(centre, new Vector2(80f, 10f), new Color(1f, 1f, 0f), 0.1f, angle);
        }
        // One random part per character, then the selection.
        var seen = new List<(Character Character, Transform Part, int Count)>();
        for (var i = 0; i < count; i++)
        {
            var col = _boxHits[i];
            if (col.SceneObject.CompareTag(SceneObject.Tag) || col.GetComponent<Bodypart>() is not { } part
                || part.GetComponentInParent<Character>(true) is not { IsDead: false, IsImmune: false } c)
            {
                continue;
            }
            // The nth part found for a character replaces the kept one with a chance of 1/n, which
            // gives each part an equal chance without storing them. With three parts, the second
            // survives with 1/2 * 2/3 = 1/3. A character with many colliders thus still counts
            // once in the selection.
            var at = seen.FindIndex(e => e.Character == c);
            if (at < 0)
            {
                seen.Add((c, col.Transform, 1));
            }
            else
            {
                var n = seen[at].Count + 1;
                seen[at] = (c, GameRandom.Range(0, n) == 0 ? col.Transform : seen[at].Part, n);
            }
        }
        _boxHits.Clear();
        for (var i = 0; i < seen.Count; i++)
        {
            _picks.Add((seen[i].Part, Vector3.Distance(Transform.Position, seen[i].Part.Position)));
        }
        return Select();
    }

    /// <summary>
    /// Expects a filled _picks and returns null for an empty one. Strict comparisons keep the
    /// earlier of two equal distances.
    /// </summary>
    private Transform? Select()
    {
        if (_picks.Count == 0)
        {
            return null;
        }
        var best = 0;
        if (TargetSelection == TargetSelectionInfo.Random)
        {
            best = GameRandom.Range(0, _picks.Count);
        }
        else
        {
            for (var i = 1; i < _picks.Count; i++)
            {
                var better = TargetSelection == TargetSelectionInfo.Closest ? _picks[i].Distance < _picks[best].Distance : _picks[i].Distance > _picks[best].Distance;
                best = better ? i : best;
            }
        }
        // Read out before the list is cleared, since the index means nothing afterwards.
        var pick = _picks[best].Point;
        _picks.Clear();
        return pick;
    }

    [StaticReset]
    internal static new void ResetStatics()
    {
        _boxHits.Clear();
        _picks.Clear();
    }
}
