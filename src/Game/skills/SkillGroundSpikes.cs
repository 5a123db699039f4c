/*
 * Plans the whole row at cast time and leaves timers to place the trails one by one. Init has to
 * run first, because it fills the private damage copy from which trails take their owner and
 * damage. InvokeSkill passes FinishSkill to StartSpawning as the callback, which runs straight
 * away for an empty row and otherwise after the last planned spot. Each timer calls
 * SpawnGroundTrail, which may skip its spot or renew trails already there.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Lays a row of trails from ahead of the caster towards the right edge of the view, one after another.</summary>
public class SkillGroundSpikes : Skill
{
    public DamageInfo DamageInfo = new();
    public float StartDistance = 0.75f;
    public float SpawnInterval = 3f;
    public float SpawnDelay = 3f;
    public GroundTrail? Trail;
    public float TrailDuration;
    public bool RefreshDurationOnStack;

    [NotCloned]
    private DamageInfo _damageInfo = new();

    [NotCloned]
    private readonly List<Collider2D> _overlaps = [];

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // Works on a copy so the authored DamageInfo keeps its values. Damage is read here, so a
        // later change to the caster's does not reach the trails.
        _damageInfo = new DamageInfo(DamageInfo) { Owner = character, Damage = character?.Damage ?? 0f };
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        StartSpawning(FinishSkill);
    }

    public void StartSpawning(Action callback)
    {
        var right = CameraController.GetCameraBounds().Right;
        var p = Transform.Position;
        var r = Transform.Right;
        var f = Transform.Facing;
        var x = p.X + StartDistance * r.X * f;
        var y = p.Y + StartDistance * r.Y * f;
        // A row that starts at or past the edge lays nothing, and the cast still has to end and cool down.
        if (x >= right)
        {
            callback();
            return;
        }
        // An interval of zero or less would never carry x to the edge; the infinite step lays one
        // trail and ends the loop.
        var step = SpawnInterval > 0f ? SpawnInterval : float.PositiveInfinity;
        for (var k = 0; x < right; k++, x += step)
        {
            // From x = 0.75 with a step of 3 and the edge at 8, the spots are 0.75, 3.75 and 6.75.
            // The third is last, as 9.75 is past 8, and a delay of 3 places it after 6 seconds.
            // Both locals are new each round, so each timer keeps its own values.
            var point = new Vector3(x, y, 0f);
            var last = x + step >= right;
            Tweens.DelayedCall(k * SpawnDelay, () =>
            {
                SpawnGroundTrail(point);
                if (last)
                {
                    callback();
                }
            }).LinkTo(SceneObject);
        }
    }

    public void SpawnGroundTrail(Vector3 position)
    {
        if (Trail is null || CameraController.IsPointOutsideView(position, true))
        {
            return;
        }
        if (RefreshDurationOnStack && RefreshOwnTrails(position))
        {
            return;
        }
        var trail = Instantiate(Trail.SceneObject, position, Quaternion.Identity).GetComponent<GroundTrail>()!;
        trail.SceneObject.Tag = SceneObject.Tag;
        trail.Owner = _damageInfo.Owner;
        trail.Damage = _damageInfo.Damage;
        trail.Duration = TrailDuration;
    }

    // Keeps one trail per spot: the caster's own live trails there start their lifetime again.
    private bool RefreshOwnTrails(Vector3 position)
    {
        // Without a box collider the size counts as 1 by 1, so the search box is 0.9 by 0.9; the
        // shrinking leaves out trails that only touch at the border.
        var size = (Trail!.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One) * 0.9f;
        Physics2D.OverlapBox(new Vector2(position.X, position.Y), size, 0f, _overlaps, Layers.ALL, true);
        var refreshed = false;
        for (var i = 0; i < _overlaps.Count; i++)
        {
            if (_overlaps[i].GetComponent<GroundTrail>() is { IsKilled: false } trail && trail.IsAlive() && trail.Owner == _damageInfo.Owner)
            {
                trail.RefreshDuration();
                refreshed = true;
            }
        }
        _overlaps.Clear();
        return refreshed;
    }
}
