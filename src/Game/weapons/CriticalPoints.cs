using Varnhold.Characters;
using Varnhold.Characters.Helmets;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Picks critical points from the scene's registry for homing searches.</summary>
public static class CriticalPoints
{
    private static readonly List<CriticalPointMarker> _candidates = [];

    /// <summary>
    /// A random visible critical point of a character of another side than <paramref name="tag"/>; with
    /// <paramref name="of"/> set, only that character's. A mask worn over the point is aimed at instead.
    /// </summary>
    public static Transform? Random(string tag, Character? of, out Character? character)
    {
        character = null;
        _candidates.Clear();
        var all = CriticalPointMarker.AllPoints;
        for (var i = 0; i < all.Count; i++)
        {
            var marker = all[i];
            if (!marker.IsAlive() || marker.GetComponentInParent<Character>(true) is not { } owner || owner.SceneObject.CompareTag(tag)
                || (of is not null && owner != of) || CameraController.IsPointOutsideView(marker.Transform.Position, true))
            {
                continue;
            }
            _candidates.Add(marker);
        }
        if (_candidates.Count == 0)
        {
            return null;
        }
        var pick = _candidates[GameRandom.Range(0, _candidates.Count)];
        _candidates.Clear();
        character = pick.GetComponentInParent<Character>(true);
        return pick.GetComponentInChildren<MaskController>(true) is { } mask ? mask.Transform : pick.Transform;
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _candidates.Clear();
    }
}
