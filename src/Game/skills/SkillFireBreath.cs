/*
 * Keeps a box of fire stretched from the caster's mouth towards a point fixed when the cast
 * starts, and hurts what lies in it. InvokeSkill chooses origin and target and makes the first
 * attack; OnTick then calls RayAttack, which turns the flame, lengthens it and, unless a recent
 * hit has closed the damage, tests the box. A hit closes the damage until Reopen runs. The static
 * hit lists are scratch, refilled by each box test.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>A cone of flame from the caster's shoot point at the player, growing until it reaches past its aim point.</summary>
public class SkillFireBreath : Skill
{
    public const float REACH_EXTRA = 5f;
    public const float WIDTH = 3f;

    private static readonly List<RaycastHit2D> _hits = [];
    private static readonly HashSet<SceneObject> _boxAffected = [];

    public SceneObject? BreathParticles;
    public DamageInfo DamageInfo = new() { Type = DamageType.Fire };
    /// <summary>
    /// Sets both the pause between hits and the share of damage in one: at 4, a quarter of the
    /// caster's damage every 0.25 s, so the rate doesn't change the damage per second.
    /// </summary>
    public float HitsPerSecond = 4f;
    public float DistancePerSecond = 50f;

    [NotCloned] private PlayerSpawner? _playerSpawner;
    [NotCloned] private SceneObject? _breathParticles;
    [NotCloned] private Transform? _origin;
    /// <summary>
    /// Set once in InvokeSkill, so the flame doesn't follow a player who moves.
    /// </summary>
    [NotCloned] private Vector3 _target;
    [NotCloned] private bool _isInvoked;
    /// <summary>
    /// True during the pause after a hit.
    /// </summary>
    [NotCloned] private bool _damaged;
    [NotCloned] private float _timeElapsed;
    [NotCloned] private Action? _reopen;

    /// <summary>The flame's length now.</summary>
    public float Length { get; private set; }

    public bool IsInvoked => _isInvoked;

    public Vector3 BeamDirection
    {
        get
        {
            if (_origin is null)
            {
                return Vector3.Zero;
            }
            var d = _target - _origin.Position;
            return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        }
    }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        var mouth = (Character as CharacterShooter)?.ShootPoint ?? Character?.Transform ?? Transform;
        if (BreathParticles is not null)
        {
            _breathParticles = Instantiate(BreathParticles, mouth);
            _breathParticles.Transform.LocalPosition = Vector3.Zero;
            // With particles, RayAttack turns the effect; without them it turns the mouth
            // transform itself.
            _origin = _breathParticles.Transform;
        }
        else
        {
            _origin = mouth;
        }
        // Aims at the current player character, else at the spawner, else at the world origin, and
        // then 2 units higher.
        var aim = _playerSpawner?.CurrentCharacter is { } hero ? hero.Transform.Position : _playerSpawner?.Transform.Position ?? Vector3.Zero;
        _target = aim + new Vector3(0f, 2f, 0f);
        _timeElapsed = 0f;
        _isInvoked = true;
        RayAttack();
        if (Duration > 0f && float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    protected override void OnTick()
    {
        if (_isInvoked)
        {
            RayAttack();
        }
    }

    public void RayAttack()
    {
        if (_origin is null || !_origin.IsAlive())
        {
            return;
        }
        var d = BeamDirection;
        var sign = _origin.LossyScale.X > 0f ? 1f : -1f;
        // A mirrored parent flips the flame, so the rotation is computed for the opposite vector:
        // a direction of (-1, 0) under a negative scale gives an angle of 0, and the mirroring
        // turns it left.
        var along = d * sign;
        _origin.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        _timeElapsed += Time.DeltaTime;
        var reach = Vector3.Distance(_origin.Position, _target);
        // The clamp applies before the extra is added: with the target 20 away and 50 units a
        // second, the length is 15 after 0.2 s and stays at 25 from 0.4 s on.
        Length = Math.Clamp(_timeElapsed * DistancePerSecond, 0f, reach) + REACH_EXTRA;
        // Comes after the turning and growing, so the flame keeps moving during the pause.
        if (_damaged)
        {
            return;
        }
        // Half a length ahead, so that the box begins at the origin and not behind it.
        var centre = _origin.Position + (d * (Length / 2f));
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        _hits.Clear();
        _boxAffected.Clear();
        // With no direction and no distance the cast tests the box where it stands. The angle is
        // in degrees, unlike the rotation above.
        Physics2D.BoxCast(new Vector2(centre.X, centre.Y), new Vector2(Length, WIDTH), angle, Vector2.Zero, 0f, _hits, Settings.HitCheckMask);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            var point = new Vector3(hit.Point.X, hit.Point.Y, 0f);
            // Keyed on the affected object, so one with several colliders is hurt once in a pass.
            if (CameraController.IsPointOutsideView(point, true) || hit.Collider.SceneObject.CompareTag(SceneObject.Tag)
                || hit.Collider.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected } damagable || _boxAffected.Contains(affected))
            {
                continue;
            }
            var info = new DamageInfo(DamageInfo)
            {
                Owner = Character,
                Damage = (Character?.Damage ?? 0f) / HitsPerSecond,
                Position = point,
                Velocity = d * 20f,
            };
            // A refused hit neither marks the object nor starts the pause, so another collider of
            // it may still count in this pass.
            if (damagable.TakeDamage(info))
            {
                _boxAffected.Add(affected);
                // The first hit starts the pause, but the loop goes on, so other targets in the
                // box are hurt in the same pass.
                if (!_damaged)
                {
                    _damaged = true;
                    _reopen ??= Reopen;
                    Tweens.DelayedCall(1f / HitsPerSecond, _reopen).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
                }
            }
        }
        if (DebugDraw.Enabled)
        {
            DebugDraw.Box(centre, new Vector2(Length, WIDTH), Color.Blue, 0f, angle);
        }
    }

    private void Reopen() => _damaged = false;

    public override void FinishSkill()
    {
        // Keeps the timer from finishing a cast that was already ended some other way.
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (_breathParticles.IsAlive() && _breathParticles!.GetComponentInChildren<ParticleSystem>(true) is { } flame)
        {
            flame.Stop();
        }
        // Stops OnTick from attacking further.
        _isInvoked = false;
    }

    /// <summary>
    /// Drops references to colliders and objects that the static lists would hold beyond their
    /// scene.
    /// </summary>
    [StaticReset]
    internal static void ResetScratch()
    {
        _hits.Clear();
        _boxAffected.Clear();
    }
}
