/*
 * Casting clones the templates in Projectiles at the caster's shoot point, turns each clone onto
 * the line to one shared aim point and sets its velocity directly. InvokeSkill drives this through
 * AimPoint and CreateProjectile; Init has to run first, since it finds the Shooter used for
 * aiming. The sideways drift hangs on each ball's OnLaunch event, so its handler is attached
 * before Launch. The cast ends by a timer after Duration, whether or not a ball was fired.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>An enemy's fireballs: they leave its shoot point at its target together and drift apart sideways in flight.</summary>
public class SkillTeslaFireballs : Skill
{
    public const float CHEST = 1.5f;

    public List<Projectile> Projectiles = [];
    public float Speed = 1f;
    public float SeparateDistance = 1f;
    public float SeparateTime = 1f;

    [NotCloned] private Shooter? _shooter;
    [NotCloned] private PlayerSpawner? _playerSpawner;
    /// <summary>
    /// Created on the first cast and reused, so Separate can remove the same delegate that
    /// InvokeSkill added.
    /// </summary>
    [NotCloned] private Action<Projectile>? _separateUp;
    [NotCloned] private Action<Projectile>? _separateDown;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _shooter = character.IsAlive() ? character!.GetComponent<Shooter>() : null;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is CharacterShooter { IsDead: false, ShootPoint: { } origin })
        {
            _separateUp ??= SeparateUp;
            _separateDown ??= SeparateDown;
            Projectile? first = null;
            var aim = AimPoint();
            for (var i = 0; i < Projectiles.Count; i++)
            {
                var ball = CreateProjectile(Projectiles[i], origin);
                // Odd balls (1, 3, ...) drift up, even ones down.
                ball.OnLaunch += i % 2 == 0 ? _separateUp : _separateDown;
                if (first is null)
                {
                    first = ball;
                }
                else
                {
                    ball.MakeCloneOf(first, false);
                }
                // Points from the target back to the ball; the sign of Facing then decides which
                // way along this line the ball travels.
                var to = ball.Transform.Position - aim;
                to.Z = 0f;
                // Normalizing a zero-length vector would give NaN, so a ball sitting on the aim
                // point gets a zero direction instead.
                ball.Transform.Right = to.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
                ball.Launch(Vector3.Zero, true);
                if (ball.RB is { } rb)
                {
                    // Launch is given no force; the velocity is written afterwards, so Speed sets
                    // the pace whatever the body's mass.
                    var v = ball.Transform.Right * (Speed * ball.Facing);
                    rb.Velocity = new Vector2(v.X, v.Y);
                }
            }
        }
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject);
    }

    public Projectile CreateProjectile(Projectile template, Transform origin)
    {
        var ball = Instantiate(template.SceneObject, origin).GetComponent<Projectile>()!;
        ball.Damage = Character!.Damage;
        ball.Init(Character, null);
        ball.Transform.ResetScaleToTemplate();
        return ball;
    }

    private void SeparateUp(Projectile ball) => Separate(ball, 1f, _separateUp!);

    private void SeparateDown(Projectile ball) => Separate(ball, -1f, _separateDown!);

    private void Separate(Projectile ball, float side, Action<Projectile> handler)
    {
        // Unsubscribing first makes the drift happen once per ball. The move runs along the ball's
        // own Up, across its line of flight: with SeparateDistance 1 and side -1 it shifts one
        // unit against Up over SeparateTime.
        ball.OnLaunch -= handler;
        ball.Transform.BlendableMoveBy(ball.Transform.Up * (SeparateDistance * side), SeparateTime)
            .SetUpdate(UpdateKind.Fixed).SetEase(Ease.OutQuad).LinkTo(ball.SceneObject);
    }

    // A caster with no ranged behaviour of its own (a wizard) aims at the hero's chest.
    private Vector3 AimPoint()
    {
        if (_shooter is not null)
        {
            return _shooter.GetHitPoint(1f);
        }
        _playerSpawner ??= SceneManager.FindFirstOfType<PlayerSpawner>();
        var hero = _playerSpawner?.CurrentCharacter;
        // Falls back in order: a living hero's position raised by CHEST, then the spawner's
        // position, then the world origin.
        return hero.IsAlive() ? hero!.Transform.Position + new Vector3(0f, CHEST, 0f) : _playerSpawner.IsAlive() ? _playerSpawner!.Transform.Position : Vector3.Zero;
    }
}
