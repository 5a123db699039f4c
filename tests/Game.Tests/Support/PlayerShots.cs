using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Support;

/// <summary>
/// Shoots the way a player does: press in the field, drag back and sweep while watching the dotted trajectory, and
/// let go once the dots end on the enemy. A drawn bow cannot be put down, so the finger stays down until then.
/// Nothing but the pointer touches the game.
/// </summary>
internal sealed class PlayerShots(EngineHost host)
{
    // Shot directions tried, in degrees above the horizontal, and pulls as a share of the full drag of 6 units.
    private static readonly float[] _pulls = [1f, 0.85f, 0.7f, 0.55f, 0.4f];
    private const float MIN_ANGLE = -35f;
    private const float MAX_ANGLE = 70f;
    private const float ANGLE_STEP = 1.5f;
    private const float FULL_DRAG = 6f;
    private static readonly int _angles = (int)((MAX_ANGLE - MIN_ANGLE) / ANGLE_STEP) + 1;

    private bool _pressed;
    private int _candidate;
    private Vector3 _anchor;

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

    /// <summary>One frame of the player's hand: press, sweep the aim, or let go when the dots end on the target.</summary>
    public void Frame(CharacterShooter? hero)
    {
        var target = hero is { IsDead: false } ? NearestEnemy(hero) : null;
        if (hero is null || hero.IsDead || hero.RangedWeapon is null)
        {
            Lift();
            host.Step();
            return;
        }
        if (!_pressed)
        {
            if (target is not null && hero.AllowAiming && !hero.IsAiming)
            {
                _anchor = hero.Transform.Position + new Vector3(5f * hero.Facing, 4f, 0f);
                host.Input.Press(Screen(_anchor));
                (_pressed, _candidate) = (true, 0);
            }
            host.Step();
            return;
        }
        if (target is not null && hero.IsAiming && EndsOn(hero, target))
        {
            Lift();
            Shots++;
            host.Step();
            return;
        }
        var pull = _pulls[_candidate / _angles % _pulls.Length];
        var a = (MIN_ANGLE + (_candidate % _angles * ANGLE_STEP)) * MathF.PI / 180f;
        _candidate++;
        var drag = -new Vector3(MathF.Cos(a) * hero.Facing, MathF.Sin(a), 0f) * (FULL_DRAG * pull);
        host.Input.Move(Screen(_anchor + drag));
        host.Step();
    }

    private void Lift()
    {
        if (_pressed)
        {
            host.Input.Release();
            _pressed = false;
        }
    }

    // The dots stop at the first body in the way: in line when they stop on the target's figure.
    private static bool EndsOn(CharacterShooter hero, Character target)
    {
        if (hero.RangedWeapon is not { WillCollideWithTarget: true, TrajectoryPositions: { Length: > 0 } dots })
        {
            return false;
        }
        var end = dots[^1];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in target.GetComponentsInChildren<Bodypart>())
        {
            var p = part.Transform.Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // The dots end on the body's outline, a little outside the parts' pivots.
        const float MARGIN = 0.6f;
        return end.X >= min.X - MARGIN && end.X <= max.X + MARGIN && end.Y >= min.Y - MARGIN && end.Y <= max.Y + MARGIN;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
