/*
 * Runs a boss fight chained together by health thresholds, flight callbacks, queued casts and
 * timers. StartFlying fixes the home point and starts the roaming; OnDamaged then opens the shield
 * phase or the clone phase, which flies to its spot, queues a cast and releases its effect from
 * that cast. Two flags coordinate them: the clone phase waits while the shield phase is active,
 * and the shield phase does not resume roaming if the clone phase is pending. The clone list tells
 * when the second phase is over.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// The big flying demon: it flies in over the hero to the far side and fights on the wing. Hurt enough, it goes back
/// to its first point to shield itself while small demons join the fight; hurt more, it flies to the middle of its zone
/// and lets shadow copies of itself spiral out to circle it. Its copies die with it.
/// </summary>
public class DemonFlyingBig : DemonFlying
{
    public const float FLY_SPEED_SPAWN = 12f;
    public const float FLY_SPEED = 20f;
    public const float PHASE_RETRY = 0.5f;
    public const float ORBIT_DELAY = 0.5f;
    public static readonly Vector3 EntryPoint = new(-40f, 2f, 0f);

    private static readonly int _triggerActivateSkill = Animator.StringToHash("ActivateSkill");

    public Skill? SkillShield;
    public float CastShieldHPThreshold = 0.7f;
    public SpawnWrapperSO? FlyingDemon;
    public float FlyingDemonsSpawnInterval = 3f;
    public SpawnWrapperSO? ShadowClone;
    public float ShadowCloneSpawnHPThreshold = 0.4f;
    public int ShadowCloneCount = 3;
    public float ShadowSpawnRadius = 3f;
    public float ShadowSpawnSpeed = 6f;
    public float ShadowOrbitSpeed = 4f;

    [NotCloned]
    private Vector2 _initialPosition;

    /// <summary>
    /// Gate for the SpawnDemons timer chain: once it is cleared, the pending tick returns without
    /// booking another.
    /// </summary>
    [NotCloned]
    private bool _spawnDemonsEnabled;

    /// <summary>
    /// Raised when the shield threshold is crossed, before the flight starts, and lowered by
    /// EndShieldPhase; the clone phase polls it.
    /// </summary>
    [NotCloned]
    private bool _firstPhaseActive;

    [NotCloned]
    private bool _secondPhaseActive;

    [NotCloned]
    private readonly List<Character> _shadowClones = [];

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private Action<Character?>? _onShadowCloneDie;

    public CasterEnemy? CasterEnemy { get; private set; }

    public Vector2 InitialPosition => _initialPosition;
    public bool FirstPhaseActive => _firstPhaseActive;
    public bool SecondPhaseActive => _secondPhaseActive;
    public IReadOnlyList<Character> ShadowClones => _shadowClones;

    /// <summary>Small demons called during the shield phases.</summary>
    public int DemonsSpawned { get; private set; }

    public override void Preload()
    {
        base.Preload();
        FlyingDemon?.Preload();
        ShadowClone?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            _onDie ??= OnDie;
            events.OnDamaged += _onDamaged;
            events.OnDie += _onDie;
        }
    }

    /// <summary>The entry flight: in from far beyond the hero to the point mirroring the hero's spawner.</summary>
    public override void StartFlying()
    {
        Transform.Position = EntryPoint;
        var spawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        // The sign flip mirrors the hero's side: a spawner at x = -12 gives 12, and with no
        // spawner the fallback of -15 gives 15.
        _initialPosition = new Vector2(-(spawner?.Transform.Position.X ?? -15f), 4f);
        if (Flying is not { } flying)
        {
            return;
        }
        flying.FlyToCustomPoint(_initialPosition.X, _initialPosition.Y, FLY_SPEED_SPAWN, FlyingPath.Wave, FlyingType.Smooth)
            .OnEnd(() =>
            {
                StartShooting();
                BossKit.StartShootingLoop(this, Shooter);
                Evading?.UpdateEvadePosition();
            })
            .OnCooldownComplete(() => flying.FlyingRepeatedly(null, null, null));
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        // One hit can pass both thresholds: a drop from 0.8 to 0.3 crosses 0.7 and 0.4. The shield
        // is handled first so that its flag is already up when the clone phase checks it.
        var shield = ExtensionMethods.PassedThreshold(before, after, CastShieldHPThreshold);
        var clones = ExtensionMethods.PassedThreshold(before, after, ShadowCloneSpawnHPThreshold);
        if (shield)
        {
            MoveToPositionForShield();
        }
        if (clones)
        {
            MoveToPositionForShadowClones();
        }
    }

    public void MoveToPositionForShield()
    {
        _firstPhaseActive = true;
        if (IsDead || Flying is not { } flying)
        {
            return;
        }
        // Flying is disabled during a dodge and busy between points, so the method books itself
        // again after PHASE_RETRY until the boss is free; the flag set above stays raised
        // meanwhile.
        if (!flying.IsEnabled || flying.IsFlying)
        {
            BossTimers.After(this, PHASE_RETRY, MoveToPositionForShield);
            return;
        }
        flying.Stop();
        flying.FlyToCustomPoint(_initialPosition.X, _initialPosition.Y, FLY_SPEED, FlyingPath.Arc, FlyingType.Smooth)
            .OnStart(StopShooting)
            .OnEnd(() =>
            {
                StartShooting();
                // A dodge would switch flying and shooting off around the cast, so dodging stays
                // off until RaiseShield turns it back on.
                Evading?.DisableEvade();
                CastShield();
            });
    }

    public void CastShield() => BossCasts.Queue(this, CasterEnemy, _triggerActivateSkill, RaiseShield);

    private void RaiseShield()
    {
        if (SkillCasting.Create(this, SkillShield) is { } skill)
        {
            skill.OnFinished += EndShieldPhase;
            skill.InvokeSkill();
        }
        // Must be set before SpawnDemons, which otherwise returns at once. With no shield,
        // EndShieldPhase clears it again below, so the phase calls one demon at most.
        _spawnDemonsEnabled = true;
        SpawnDemons();
        Evading?.EnableEvade(0f);
        Evading?.UpdateEvadePosition();
        // Without a shield there is nothing to wait for.
        if (SkillShield is null)
        {
            EndShieldPhase();
        }
    }

    public void SpawnDemons()
    {
        if (!_spawnDemonsEnabled || IsDead)
        {
            return;
        }
        if (BossKit.Summon(this, FlyingDemon) is not null)
        {
            DemonsSpawned++;
        }
        // Booked even when the summon yields nothing, so a failed call does not end the chain.
        // With the default interval the calls come at 0, 3, 6 and so on until the gate closes.
        BossTimers.After(this, FlyingDemonsSpawnInterval, SpawnDemons);
    }

    private void EndShieldPhase()
    {
        Flying?.EnableFlying();
        if (!_secondPhaseActive)
        {
            Flying?.FlyingRepeatedly(null, null, null);
        }
        _spawnDemonsEnabled = false;
        _firstPhaseActive = false;
    }

    public void MoveToPositionForShadowClones()
    {
        _secondPhaseActive = true;
        if (IsDead || Flying is not { } flying)
        {
            return;
        }
        // Holds this phase back until EndShieldPhase lowers the flag; otherwise the Stop below
        // could cut off the flight whose end callback casts the shield.
        if (_firstPhaseActive)
        {
            BossTimers.After(this, PHASE_RETRY, MoveToPositionForShadowClones);
            return;
        }
        flying.Stop();
        var centre = flying.GetCenterOfFlyZone();
        flying.FlyToCustomPoint(centre.X, centre.Y, FLY_SPEED, FlyingPath.Arc, FlyingType.Smooth)
            .OnStart(StopShooting)
            .OnEnd(() =>
            {
                StartShooting();
                Evading?.DisableEvade();
                CastShadowClone();
            });
    }

    public void CastShadowClone() => BossCasts.Queue(this, CasterEnemy, _triggerActivateSkill, ReleaseShadowClones);

    private void ReleaseShadowClones()
    {
        var pivot = Transform.Position + new Vector3(0f, 1.5f, 0f);
        var order = GetComponent<SortingGroup>()?.SortingOrder ?? 0;
        var spiral = ExtensionMethods.CalculateSpiral(pivot.X, pivot.Y, 1, 1f, ShadowSpawnRadius, 1, 1);
        var orbit = ExtensionMethods.CalculatePointsAroundCircle(pivot.X, pivot.Y, ShadowSpawnRadius, 10);
        Turn(orbit, pivot, -90f);
        var count = Math.Max(1, ShadowCloneCount);
        _onShadowCloneDie ??= OnShadowCloneDie;
        for (var i = 0; i < ShadowCloneCount; i++)
        {
            // The lists are turned in place, so the angles add up: with three clones the spiral is
            // turned by 120, 240 and 360 degrees, and the orbit, which began at -90, by 30, 150
            // and 270.
            Turn(spiral, pivot, 360f / count);
            Turn(orbit, pivot, 360f / count);
            if (ShadowClone?.Spawn(null, -1, true, null) is not { } clone)
            {
                continue;
            }
            _shadowClones.Add(clone);
            clone.Transform.Position = Transform.Position;
            if (clone.Events is { } events)
            {
                events.OnDie += _onShadowCloneDie;
            }
            if (clone.GetComponent<SortingGroup>() is { } group)
            {
                // Steps down with the index: a boss at 10 gives 9, 8 and 7, so the clones sort
                // below the boss and in a fixed order among themselves.
                group.SortingOrder = order - i - 1;
            }
            // Copies are passed because the next pass turns the shared lists, while the orbit is
            // read only after the spiral has ended.
            SpiralOut(clone, [.. spiral], [.. orbit]);
        }
        // With no clone there is no death to end the phase, so it ends here; this also covers a
        // count of zero.
        if (_shadowClones.Count == 0)
        {
            ClonesGone();
        }
    }

    private static void Turn(List<Vector3> points, Vector3 pivot, float degrees)
    {
        for (var i = 0; i < points.Count; i++)
        {
            points[i] = ExtensionMethods.RotatePointAroundPivot(points[i], pivot, new Vector3(0f, 0f, degrees));
        }
    }

    // Out along the spiral, growing from a tenth of its size as it goes, then round the orbit for good.
    private void SpiralOut(Character clone, Vector3[] spiral, Vector3[] orbit)
    {
        var scale = clone.Transform.LocalScale;
        clone.Transform.LocalScale = scale * 0.1f;
        // Paused because the path drives it: the path's duration depends on length and speed, so
        // growth follows the share travelled. Halfway along, the clone is at 0.1 + 0.9 x 0.5 =
        // 0.55 of its size.
        var grow = clone.Transform.ScaleTo(scale, 1f).SetEase(Ease.Linear).LinkTo(clone.SceneObject).Pause();
        // Declared ahead of its value because the update callback captures the handle that the
        // next statement assigns.
        TweenHandle path = default;
        path = clone.Transform.PathTo(spiral, MathF.Max(ShadowSpawnSpeed, 0.01f)).SetSpeedBased().SetEase(Ease.Linear).LinkTo(clone.SceneObject)
            .OnUpdate(() => grow.Goto(path.ElapsedPercentage()))
            .OnComplete(() =>
            {
                grow.Goto(1f);
                // The floor of 0.01 keeps a zero or negative speed from reaching the tween. The
                // orbit loops without end, so its link to the clone is what stops it.
                BossTimers.After(clone, ORBIT_DELAY, () => clone.Transform.PathTo(orbit, MathF.Max(ShadowOrbitSpeed, 0.01f), PathType.Linear, true)
                    .SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1).LinkTo(clone.SceneObject));
            });
    }

    public void OnShadowCloneDie(Character? character)
    {
        // Remove doubles as the membership test: a null, unknown or repeated report leaves the
        // phase untouched.
        if (character is null || !_shadowClones.Remove(character))
        {
            return;
        }
        if (character.Events is { } events)
        {
            events.OnDie -= _onShadowCloneDie;
        }
        if (_shadowClones.Count == 0)
        {
            ClonesGone();
        }
    }

    // The boss stays at the centre of its zone, dodging, until a later shield phase sends it flying again.
    private void ClonesGone()
    {
        Flying?.EnableFlying();
        Evading?.EnableEvade(0f);
        Evading?.UpdateEvadePosition();
        _secondPhaseActive = false;
    }

    private void OnDie(Character? character)
    {
        _spawnDemonsEnabled = false;
        // Walks a snapshot because a clone's death can call OnShadowCloneDie, which removes it
        // from the live list.
        var clones = _shadowClones.ToArray();
        for (var i = 0; i < clones.Length; i++)
        {
            if (clones[i].IsAlive() && !clones[i].IsDead)
            {
                clones[i].TakeHealthHit(clones[i].HP.Full);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
            events.OnDie -= _onDie;
        }
        // Clones can outlast the boss, and their deaths must not call back into a destroyed
        // object.
        for (var i = 0; i < _shadowClones.Count; i++)
        {
            if (_shadowClones[i].IsAlive() && _shadowClones[i].Events is { } clone)
            {
                clone.OnDie -= _onShadowCloneDie;
            }
        }
        base.OnDestroyed();
    }
}
