using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Support;

/// <summary>
/// Shoots the way a player does: press in the field, drag back, watch the dotted trajectory, and let go once the
/// dots end on the enemy. Nothing but the pointer touches the game.
/// </summary>
internal sealed class PlayerShots(EngineHost host)
{
    // Shot directions tried, in degrees above the horizontal, and pulls as a share of the full drag of 6 units.
    private static readonly float[] _pulls = [1f, 0.85f, 0.7f, 0.55f];
    private const float MIN_ANGLE = -35f;
    private const float MAX_ANGLE = 70f;
    private const float ANGLE_STEP = 1.5f;
    private const float FULL_DRAG = 6f;

    public int Shots { get; private set; }

    /// <summary>The living enemy nearest the hero that stands in the view, or none.</summary>
    public static Character? NearestEnemy(Character hero)
    {
        Character? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c.IsDead || c.Tag == hero.Tag || c.Type is CharacterType.Player1 or CharacterType.Player2 || !InView(c.Transform.Position))
            {
                continue;
            }
            var d = Vector3.Distance(c.Transform.Position, hero.Transform.Position);
            if (d < bestDistance)
            {
                (best, bestDistance) = (c, d);
            }
        }
        return best;
    }

    private static bool InView(Vector3 p)
    {
        var v = Camera.Main!.WorldToViewportPoint(p);
        return v.X is > 0.02f and < 0.98f && v.Y is > 0.02f and < 0.98f;
    }

    /// <summary>
    /// Aims at the target and shoots when the preview ends on it; false (the finger lifted without a shot in line)
    /// when no drag brings the dots onto it, or the hero cannot aim now.
    /// </summary>
    public bool TryShoot(CharacterShooter hero, Character target)
    {
        if (hero.IsDead || hero.IsAiming || !hero.AllowAiming || hero.RangedWeapon is null)
        {
            return false;
        }
        var anchor = hero.Transform.Position + new Vector3(5f, 4f, 0f);
        host.Input.Press(Screen(anchor));
        host.Step();
        foreach (var pull in _pulls)
        {
            for (var angle = MIN_ANGLE; angle <= MAX_ANGLE; angle += ANGLE_STEP)
            {
                var a = angle * MathF.PI / 180f;
                var drag = -new Vector3(MathF.Cos(a) * hero.Facing, MathF.Sin(a), 0f) * (FULL_DRAG * pull);
                host.Input.Move(Screen(anchor + drag));
                host.Step();
                if (hero.IsDead || target.IsDead)
                {
                    host.Input.Release();
                    host.Step();
                    return false;
                }
                if (EndsOn(hero, target))
                {
                    host.Input.Release();
                    host.Step();
                    Shots++;
                    return true;
                }
            }
        }
        // Nothing in line: the finger goes back to where it was pressed, so letting go shoots nothing.
        host.Input.Move(Screen(anchor));
        host.Step();
        host.Input.Release();
        host.Step();
        return false;
    }

    // The dots stop at the first body in the way: in line when they stop on one of the target's parts.
    private static bool EndsOn(CharacterShooter hero, Character target)
    {
        var weapon = hero.RangedWeapon;
        if (weapon is not { WillCollideWithTarget: true, TrajectoryPositions: { Length: > 0 } dots })
        {
            return false;
        }
        var end = dots[^1];
        foreach (var part in target.GetComponentsInChildren<Bodypart>())
        {
            if (Vector3.Distance(part.Transform.Position, end) < 0.6f)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
