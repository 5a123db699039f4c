/*
 * Removes the body parts of a dead phantom in one of three ways. Run finds the body, sets the
 * vanishing point from its position and the offset, and hands each usable part to Vacuum or Spiral
 * or just switches it off; then it drops the gear still marked for dropping. The two animated ways
 * stop a part's physics through Still, and pair PartStarted with PartEnded to tell the
 * PhantomAdditionalLogics when a part sets out and when it is done.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>How a dead phantom's body goes: drawn down a spiral, sucked to a point, or simply gone.</summary>
internal static class PhantomDissolve
{
    public const int SPIRAL_COILS = 4;
    public const float SPIRAL_CHORD = 0.4f;
    public const float SPIRAL_RADIUS = 3f;
    public const int INNER_POINTS_SKIPPED = 20;
    public const float SPIRAL_SPEED = 20f;
    public const float VACUUM_DURATION = 0.3f;

    public static void Run(PhantomAdditionalLogics logics, Character character, PhantomAdditionalLogics.DeathTypes type)
    {
        // Without a live, enabled body part nothing happens: no particle, no dissolving and no
        // drops.
        if (character.StickmanBodyparts is not { } bodyparts || bodyparts.GetBodypart(BodypartType.Body) is not { } body
            || !body.IsAlive() || !body.Enabled)
        {
            return;
        }
        var at = body.Transform.Position;
        var point = new Vector3(at.X + logics.ParticleOffset.X, at.Y + logics.ParticleOffset.Y, at.Z);
        logics.VanishingPoint = point;
        if (logics.Particle is not null)
        {
            SceneObject.Instantiate(logics.Particle, point, Quaternion.Identity);
        }
        List<Vector3>? spiral = null;
        if (type == PhantomAdditionalLogics.DeathTypes.Spiral)
        {
            spiral = ExtensionMethods.CalculateSpiral(point.X, point.Y, SPIRAL_COILS, SPIRAL_CHORD, SPIRAL_RADIUS, 1, 1f);
            // Reversed so that the path leads inward; the one spiral is shared, and each part
            // joins it at its own point.
            spiral.Reverse();
        }
        var parts = bodyparts.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.IsAlive() || part.GetComponent<SkipRigidbody>() is not null)
            {
                continue;
            }
            switch (type)
            {
                case PhantomAdditionalLogics.DeathTypes.Delete:
                    part.SceneObject.SetActive(false);
                    break;
                case PhantomAdditionalLogics.DeathTypes.Vacuum:
                    Vacuum(logics, part, point);
                    break;
                // Only the Spiral type fills the list above, so a new death type needs a case of
                // its own before this one.
                default:
                    Spiral(logics, part, spiral!);
                    break;
            }
        }
        foreach (var droppable in logics.GetComponentsInChildren<IDroppable>())
        {
            if (droppable.DropOnDeath)
            {
                droppable.Drop();
            }
        }
    }

    private static void Still(Bodypart part)
    {
        // Collisions and leftover speed would fight the tween for the part's position, so both are
        // stopped first.
        if (part.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
        if (part.GetComponent<Body2D>() is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            rb.Sleep();
        }
    }

    private static void Vacuum(PhantomAdditionalLogics logics, Bodypart part, Vector3 point)
    {
        Still(part);
        logics.PartStarted();
        var o = part.SceneObject;
        // The move goes first, so it takes its last step before the shrink's end hides the part.
        part.Transform.MoveTo(point, VACUUM_DURATION).LinkTo(o, LinkBehaviour.PauseWhileInactive);
        part.Transform.ScaleTo(Vector3.Zero, VACUUM_DURATION).LinkTo(o, LinkBehaviour.PauseWhileInactive).OnComplete(() =>
        {
            logics.PartEnded();
            o.SetActive(false);
        });
    }

    /// <summary>
    /// The index on the reversed spiral where a part at <paramref name="from"/> joins it: the nearest point outside the
    /// innermost ones, the later of equally near points.
    /// </summary>
    public static int Entry(List<Vector3> reversed, Vector3 from)
    {
        var best = float.MaxValue;
        var entry = 0;
        // With 100 points only 0 to 79 are tried, so at least 21 points of path remain; with 20 or
        // fewer the loop does not run and the entry is 0.
        for (var i = 0; i < reversed.Count - INNER_POINTS_SKIPPED; i++)
        {
            var d = Vector2.DistanceSquared(new Vector2(reversed[i].X, reversed[i].Y), new Vector2(from.X, from.Y));
            if (d <= best)
            {
                best = d;
                entry = i;
            }
        }
        return entry;
    }

    private static void Spiral(PhantomAdditionalLogics logics, Bodypart part, List<Vector3> reversed)
    {
        Still(part);
        var from = part.Transform.Position;
        var entry = Entry(reversed, from);
        var points = new Vector3[reversed.Count - entry];
        for (var i = 0; i < points.Length; i++)
        {
            // The spiral gives X and Y only; the part keeps its own depth.
            points[i] = new Vector3(reversed[entry + i].X, reversed[entry + i].Y, from.Z);
        }
        var o = part.SceneObject;
        // Paused because the path drives it: a speed-based path lasts as long as its length
        // demands, so this one-second shrink is set to the path's elapsed share instead. Half way,
        // Goto(0.5) with the InSine ease leaves about 71% of the size, as 1 - cos(45°) is 0.29.
        var shrink = part.Transform.ScaleTo(Vector3.Zero, 1f).SetEase(Ease.InSine).LinkTo(o, LinkBehaviour.PauseWhileInactive).Pause();
        logics.PartStarted();
        // Declared before it is assigned, since the update callback reads the handle.
        TweenHandle path = default;
        path = part.Transform.PathTo(points, SPIRAL_SPEED).SetSpeedBased().SetEase(Ease.InSine).LinkTo(o, LinkBehaviour.PauseWhileInactive)
            .OnUpdate(() => shrink.Goto(path.ElapsedPercentage()))
            .OnComplete(() =>
            {
                // The last update may fall short of the end; this brings the scale fully to zero.
                shrink.Goto(1f);
                logics.PartEnded();
                o.SetActive(false);
            });
    }
}
