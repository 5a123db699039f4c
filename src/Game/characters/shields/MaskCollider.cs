/*
 * Moves the wearer's colliders that overlap a box to a layer named for ignoring projectiles, and
 * renews that choice each physics tick. OnFixedTick first gives back the layers saved in
 * Colliders, then queries the box and saves and switches what it finds, so a collider that has
 * left the box gets its old layer back.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Shields;

/// <summary>Keeps projectiles off the wearer's own colliders inside the mask's box, so the mask takes those hits.</summary>
public class MaskCollider : SceneComponent
{
    public Character? Character;

    [NotCloned]
    public Dictionary<Collider2D, int> Colliders = [];

    [NotCloned]
    private BoxCollider2D? _collider;

    [NotCloned]
    private List<Collider2D> _hits = [];

    protected override void OnCreate() => Character = GetComponentInParent<Character>(true);

    protected override void OnFixedTick()
    {
        _collider ??= GetComponentInChildren<BoxCollider2D>(true);
        if (_collider is null)
        {
            return;
        }
        // Restoring must come before the query: otherwise the ignore layer would be saved as a
        // collider's own layer.
        foreach (var (collider, layer) in Colliders)
        {
            if (collider.IsAlive())
            {
                collider.SceneObject.Layer = layer;
            }
        }
        Colliders.Clear();
        var t = _collider.Transform;
        var centre = new Vector2(t.Position.X, t.Position.Y) + _collider.Offset;
        var scale = t.LossyScale;
        // A mirrored wearer has a negative scale; the absolute value keeps the box size positive.
        var size = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * _collider.Size;
        _hits.Clear();
        Physics2D.OverlapBox(centre, size, 0f, _hits, Settings.TrajectoryLayers);
        var ignore = Layers.NameToLayer("CharactersAndProjectilesIgnore");
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            if (hit.GetComponentInParent<Character>(true) == Character && !Colliders.ContainsKey(hit))
            {
                Colliders[hit] = hit.SceneObject.Layer;
                hit.SceneObject.Layer = ignore;
            }
        }
    }
}
