/*
 * Creates the whole row at the cast and schedules everything for each ball up front: swelling,
 * turning and launching. Create picks one target position and computes each ball's force then, so
 * later movement of the player changes nothing. Turns and launches follow one another after
 * Duration, when the skill itself finishes; the balls are detached and carry their own delays.
 * Launch fires a ball, grows it to full size and raises OnLaunched.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Hangs a row of small skull fireballs beside the caster, lets them swell and turn to their aims, then launches them
/// one by one at points stacked above the player, the first highest.
/// </summary>
public class SkillSkullFireballs : Skill
{
    /// <summary>One fireball of the row: where it hangs beside the caster's body, how long it turns, how fast it flies.</summary>
    public sealed class SkullFireball
    {
        public FireballController? Template;
        public Vector2 Position;
        public float RotateTime;
        public float Speed;
    }

    /// <summary>
    /// Vertical gap between neighbouring aim points.
    /// </summary>
    public const float AIM_STEP = 2f;

    public float SkullFireballDamage = 1f;
    public AudioEvent? SkullFireballsLaunchSound;
    public SkullFireball[] SkullFireballs = [];

    [NotCloned] private PlayerSpawner? _playerSpawner;

    /// <summary>Raised as each fireball is launched, with its index in the row and where it aimed.</summary>
    public event Action<int, Vector3>? OnLaunched;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Create();
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void Create()
    {
        if (Character is not { IsDead: false } caster)
        {
            return;
        }
        // Falls back to the caster's own transform when it has no body part.
        var body = caster.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform ?? caster.Transform;
        // Aims at the living hero, else at the spawner's position, else at the world origin.
        var target = _playerSpawner?.CurrentCharacter is { } hero && hero.IsAlive() ? hero.Transform.Position
            : _playerSpawner.IsAlive() ? _playerSpawner!.Transform.Position : Vector3.Zero;
        var n = SkullFireballs.Length;
        // The detached balls keep a mirrored parent's scale, so the turn is reversed to match: 30
        // degrees becomes -30.
        var sign = Transform.LossyScale.X < 0f ? -1f : 1f;
        var elapsed = 0f;
        for (var i = 0; i < n; i++)
        {
            var entry = SkullFireballs[i];
            // Added before the template check, so an entry without a template still takes up its
            // time in the sequence. With a Duration of 2 and turns of 0.5 each, launches come at
            // 2.5, 3.0 and 3.5 seconds.
            elapsed += entry.RotateTime;
            if (entry.Template is null)
            {
                continue;
            }
            var ball = Instantiate(entry.Template.SceneObject, body.Position + new Vector3(entry.Position, 0f), Quaternion.Identity, body)
                .GetComponent<FireballController>()!;
            ball.Transform.SetParent(null, true);
            ball.Damage = caster.Damage * SkullFireballDamage;
            ball.Init(caster, null);
            ball.IsStack = false;
            if (ball.RB is { } rb)
            {
                rb.Simulated = true;
            }
            var normal = ball.Transform.LocalScale;
            ball.Transform.LocalScale = normal * 0.2f;
            // The ball appears at a fifth of its size and reaches 60 percent halfway through
            // Duration; the rest comes after launch.
            ball.Transform.ScaleTo(normal * 0.6f, Duration * 0.5f).LinkTo(ball.SceneObject, LinkBehaviour.PauseWhileInactive);
            // For three balls the aims are 4, 2 and 0 units above the target. Skipped entries keep
            // their place in the stack.
            var aim = target + new Vector3(0f, AIM_STEP * (n - 1 - i), 0f);
            // Solved from where the ball hangs now, so the force fits only if it is still there at
            // launch. Without a rigid body, gravity scale and mass count as 1.
            var force = ExtensionMethods.HitTargetBySpeed(ball.Transform.Position, aim, ball.RB?.GravityScale ?? 1f, ball.RB?.Mass ?? 1f, entry.Speed, out var angle);
            // The delay makes each turn start as the previous one ends and finish at this ball's
            // launch.
            ball.Transform.LocalRotateTo(new Vector3(0f, 0f, angle * sign), entry.RotateTime).SetDelay(Duration + elapsed - entry.RotateTime)
                .LinkTo(ball.SceneObject, LinkBehaviour.PauseWhileInactive);
            // A for loop shares one i among its lambdas; without this copy each launch would
            // report the final value.
            var index = i;
            ball.Invoke(Duration + elapsed, () => Launch(ball, force, normal, index, aim));
        }
    }

    private void Launch(FireballController ball, Vector3 force, Vector3 normal, int index, Vector3 aim)
    {
        if (SkullFireballsLaunchSound is not null)
        {
            SoundManager.PlayCustom(SkullFireballsLaunchSound, false);
        }
        // The ball can be destroyed while it hangs waiting; it then neither flies nor raises
        // OnLaunched.
        if (!ball.IsAlive())
        {
            return;
        }
        ball.Launch(force, true);
        ball.Transform.ScaleTo(normal, 1f).LinkTo(ball.SceneObject, LinkBehaviour.PauseWhileInactive);
        OnLaunched?.Invoke(index, aim);
    }
}
