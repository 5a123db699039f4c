/*
 * Shoots at a character in two stages: RandomAim stores the one GetTarget returns when the aim
 * starts, and CalculateEndAimPoint turns it into a point only when the pull is over. The shot
 * therefore uses where the target stands by then, not where it was first seen. With no target it
 * looks again every quarter second, or with FakeTarget shoots at a random point.
 */
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Characters.Aiming;

/// <summary>An allied shooter's aim at enemies ahead of it: no error, and it leads walking targets.</summary>
public class ShooterAimFriendly : ShooterAimAI
{
    public bool TargetClosest;
    public bool FakeTarget;
    public bool OverideAttackDelay;
    public float AttackDelayMin = 1f;
    public float AttackDelayMax = 2f;

    private Character? _targetCharacter;

    // Filled by each look for a target and emptied after it; kept so a look makes no list.
    [NotCloned] private readonly List<Character> _candidates = [];

    public override void Init(Character character)
    {
        base.Init(character);
        if (OverideAttackDelay)
        {
            Shooter?.SetShootDelays(AttackDelayMin, AttackDelayMax, -1f);
        }
    }

    public override void RandomAim()
    {
        if (IsShooterDead)
        {
            return;
        }
        var s = Shooter!;
        if (Enabled && !s.IsFrozen && s.ShootEnabled && s.AllowAiming && !s.IsAiming)
        {
            _targetCharacter = GetTarget();
            if (_targetCharacter is not null || FakeTarget)
            {
                s.StartAiming();
                return;
            }
        }
        _cooldownTween.Kill();
        _cooldownTween = Later(0.25f, RandomAim);
    }

    /// <summary>A living enemy within 60° of the facing, ahead of the driver and in view: the closest or a random one.</summary>
    public Character? GetTarget()
    {
        var candidates = _candidates;
        candidates.Clear();
        var all = CharacterEvents.AllEvents;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i].Character;
            if (c.IsAlive() && c.Tag != Tag && !c.IsDead && !c.IsImmune)
            {
                candidates.Add(c);
            }
        }
        var facing = FacingSign;
        var r = Transform.Right * facing;
        var p = Transform.Position;
        // Runs backwards because RemoveAt moves the later entries down one place, and a forward
        // loop would skip the one after each removal.
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var c = candidates[i].Transform.Position;
            // The cone turns with the driver's own rotation while the test for behind compares
            // world X, so a tilted driver still cannot pick someone on its far side.
            var angle = SignedAngle(r, c - p);
            var behind = facing > 0 ? c.X < p.X : c.X > p.X;
            if (angle < -60f || angle > 60f || behind || CameraController.IsPointOutsideView(c, true))
            {
                candidates.RemoveAt(i);
            }
        }
        if (candidates.Count == 0)
        {
            return null;
        }
        if (!TargetClosest)
        {
            var drawn = candidates.RandomValue();
            candidates.Clear();
            return drawn;
        }
        var best = candidates[0];
        for (var i = 1; i < candidates.Count; i++)
        {
            // The strict comparison keeps the first found of two equally near enemies.
            if (Vector3.Distance(candidates[i].Transform.Position, p) < Vector3.Distance(best.Transform.Position, p))
            {
                best = candidates[i];
            }
        }
        // Holds no one between looks.
        candidates.Clear();
        return best;
    }

    public override Vector2 CalculateEndAimPoint()
    {
        // Has to come first: the base method reads _target through Launch.
        SetTargetDrag(_targetCharacter);
        return base.CalculateEndAimPoint();
    }

    public void SetTargetDrag(Character? character)
    {
        if (character is null)
        {
            // A world point in whole numbers, not measured from the shooter or turned by its
            // facing.
            _target = new Vector2(GameRandom.Range(0, 18), GameRandom.Range(-5, 7));
            return;
        }
        _target = new Vector2(character.Transform.Position.X, character.Transform.Position.Y);
        // A character without body parts is aimed at by its own position and returns before the
        // lead for walkers is added.
        if (character.StickmanBodyparts is not { } parts)
        {
            return;
        }
        if (_shotToBody)
        {
            if (parts.GetBodypart(BodypartType.Body) is { } body)
            {
                var t = body.Transform.Position + body.Transform.Up * GameRandom.Range(0f, 1f);
                _target = new Vector2(t.X, t.Y);
            }
        }
        else
        {
            // Only parts in view can be drawn. If there are none, RandomValue yields nothing and
            // the target stays at the character's own position.
            var visible = new List<Bodypart>();
            foreach (var part in parts.AllBodyparts)
            {
                if (!CameraController.IsPointOutsideView(part.Transform.Position, true))
                {
                    visible.Add(part);
                }
            }
            if (visible.RandomValue() is { } chosen)
            {
                _target = new Vector2(chosen.Transform.Position.X, chosen.Transform.Position.Y);
            }
        }
        if (character.GetComponent<Walker>() is { MovementSpeed: > 0f } walker && ProjectileTemplate() is { } template)
        {
            // The default timings add up to 1.25, so a walker at speed 2 with facing −1 gets −2.5
            // on X before the flight part is counted.
            _target += PredictDistance(template, walker, PullDuration + AimDuration + AimDelay + AimEndDelay);
        }
    }

    /// <summary>How far a walking target gets before the shot arrives.</summary>
    public static Vector2 PredictDistance(Projectile template, Walker walker, float timeToLaunch)
    {
        if (walker.MovementSpeed <= 0f)
        {
            return Vector2.Zero;
        }
        var v = LaunchSpeed(template, out _, out var gravityScale);
        var g = Physics2D.Gravity.Y;
        var d = template.Transform.Position.Length();
        // Max keeps the square root from a negative number, which would turn the target into NaN,
        // and a speed near zero gives a flight time of 0 instead of a division by zero.
        var flight = v > 1e-5f ? (MathF.Sqrt(MathF.Max(0f, 2f * g * gravityScale * d + v * v)) - v) / v : 0f;
        var facing = walker.Character?.Facing ?? 1;
        return new Vector2((flight + timeToLaunch) * walker.MovementSpeed * facing, 0f);
    }
}
