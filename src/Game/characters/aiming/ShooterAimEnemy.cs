/*
 * Aims at the head of the hero found through EventsPlayer, or at the body when a guaranteed hit is
 * already due, and adapts from shot to shot. FindTarget sets the target and scales the spread
 * limits by distance, Error later draws the miss from the current spread, and Shoot records a miss
 * that only a hit report takes back. What carries over between shots is _hasMissed, the current
 * spread and the countdown to a guaranteed hit. FindTarget has to run before Error, because the
 * limits are zero until then.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;

namespace Varnhold.Characters.Aiming;

/// <summary>
/// An enemy's aim at the hero, with the miss model: a vertical spread that narrows after misses and widens after
/// hits, forced misses, a chance to spare the head, and a guaranteed hit after a run of misses.
/// </summary>
public class ShooterAimEnemy : ShooterAimAI
{
    public bool ShowDialogOnHit = true;
    public int ForcedMissCount;
    public float ChanceToHitHead = 100f;
    public int MissesToBodyHit = 25;
    public Transform? Head;

    private int _missesToBodyHitCurrent;
    private bool _hasMissed;
    private float _lastDialogueTime = -10f;
    /// <summary>
    /// Max is the limit for the present distance and Current the part in use, kept between 0 and
    /// Max; the down values are zero or less.
    /// </summary>
    private float _aimSpreadUpMax;
    private float _aimSpreadUpCurrent;
    private float _aimSpreadDownMax;
    private float _aimSpreadDownCurrent;

    [NotCloned]
    private Action<Character?, SceneObject?>? _hitHandler;

    public float SpreadUp => _aimSpreadUpCurrent;
    public float SpreadDown => _aimSpreadDownCurrent;
    public bool HasMissed => _hasMissed;
    public bool ShotToBody => _shotToBody;
    public int MissesToBodyHitCurrent => _missesToBodyHitCurrent;

    public override void Init(Character character)
    {
        base.Init(character);
        if (DifficultyManager.IsStrongPlayer)
        {
            AimSpreadUp *= 0.5f;
            AimSpreadDown *= 0.5f;
        }
        // The current cone is copied after this call, so it takes in the halving and whatever the
        // call changes.
        DifficultyManager.SetEnemyAimValues(this, false);
        Head = character.StickmanBodyparts?.GetBodypart(BodypartType.Head)?.Transform;
        _aimSpreadUpCurrent = AimSpreadUp;
        _aimSpreadDownCurrent = AimSpreadDown;
        _missesToBodyHitCurrent = MissesToBodyHit;
    }

    public void SetAimCoefficient(float coefficient)
    {
        // Changes the base values alone. The next FindTarget shrinks a current cone that no longer
        // fits, but a coefficient above 1 does not widen it at once; ResetAimCone does.
        AimSpreadUp *= coefficient;
        AimSpreadDown *= coefficient;
    }

    public void ResetAimCone()
    {
        _aimSpreadUpCurrent = AimSpreadUp;
        _aimSpreadDownCurrent = AimSpreadDown;
    }

    public override void RandomAim()
    {
        if (IsShooterDead)
        {
            return;
        }
        var s = Shooter!;
        if (Enabled && !s.IsFrozen && s.ShootEnabled && s.AllowAiming && !s.IsAiming && !CameraController.IsPointOutsideView(Transform.Position, true))
        {
            FindTarget();
            s.StartAiming();
            return;
        }
        _cooldownTween.Kill();
        _cooldownTween = Later(0.5f, RandomAim);
    }

    public void FindTarget()
    {
        var hub = SceneManager.FindFirstOfType<EventsPlayer>();
        if (hub is null)
        {
            return;
        }
        _target = new Vector2(hub.Transform.Position.X, hub.Transform.Position.Y);
        var player = hub.Character;
        if (!player.IsAlive() || player.IsDead)
        {
            return;
        }
        var parts = player.StickmanBodyparts;
        if (_shotToBody)
        {
            if (parts?.GetBodypart(BodypartType.Body) is { } body)
            {
                _target = Flat(body.Transform.Position + body.Transform.Up * GameRandom.Range(0f, 1f));
            }
        }
        else if (parts?.GetBodypart(BodypartType.Head) is { } head)
        {
            _target = Flat(head.Transform.Position + head.Transform.Up * 0.5f);
        }
        var distance = Vector2.Distance(Position, _target);
        // The spread is set for a distance of 6: AimSpreadUp 10 gives a limit of 10 there, 5 at
        // distance 12 and 20 at distance 3. The same angle misses a far target by more, so it
        // needs less.
        var scale = distance > 1e-5f ? 6f / distance : 1f;
        _aimSpreadUpMax = Settings.AccurateAI ? 0f : AimSpreadUp * scale;
        _aimSpreadDownMax = Settings.AccurateAI ? 0f : AimSpreadDown * scale;
        _aimSpreadUpCurrent = Math.Clamp(_aimSpreadUpCurrent, 0f, _aimSpreadUpMax);
        _aimSpreadDownCurrent = Math.Clamp(_aimSpreadDownCurrent, _aimSpreadDownMax, 0f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The miss model: a vertical error on the exact drag point, turned into a full-length drag.</summary>
    public override Vector2 AdjustEndAimPoint(Vector2 point)
    {
        var e = Error();
        // The drag lies opposite to the shot, so a positive error lowers the shot. From a start of
        // (0, 0), the point (−6, 0) with error 2 becomes (−6, 2), which is scaled back to length 6
        // as about (−5.7, 1.9).
        var q = new Vector2(point.X, point.Y + e);
        var d = q - _startDragPoint;
        return d.Length() > 1e-5f ? _startDragPoint + 6f * Vector2.Normalize(d) : _startDragPoint;
    }

    private float Error()
    {
        // Against a strong player the spread alone decides: forced misses, the guaranteed-hit
        // countdown and the head-sparing roll below are skipped.
        if (DifficultyManager.IsStrongPlayer)
        {
            AdjustAngles();
            return GameRandom.Range(_aimSpreadDownCurrent, _aimSpreadUpCurrent);
        }
        if (_hasMissed)
        {
            if (ForcedMissCount == 0)
            {
                AdjustAngles();
                // Counts earlier misses, and a hit in between does not refill it. FindTarget has
                // already picked the target, so reaching zero gives this aim no error and the
                // exact force but does not move it to the body.
                _missesToBodyHitCurrent--;
                if (_missesToBodyHitCurrent <= 0)
                {
                    _shotToBody = true;
                    _missesToBodyHitCurrent = MissesToBodyHit;
                }
            }
        }
        else if (MathF.Abs(_aimSpreadDownCurrent - _aimSpreadUpCurrent) < 2f)
        {
            // After a hit, or before the first shot, a cone narrower than 2 opens by 5 each way: 1
            // and −0.5 become 6 and −5.5 if the limits allow.
            _aimSpreadUpCurrent = Math.Clamp(_aimSpreadUpCurrent + 5f, 0f, _aimSpreadUpMax);
            _aimSpreadDownCurrent = Math.Clamp(_aimSpreadDownCurrent - 5f, _aimSpreadDownMax, 0f);
        }
        var e = GameRandom.Range(_aimSpreadDownCurrent, _aimSpreadUpCurrent);
        // Checked before _shotToBody, so the drag gets the forced error even when a guaranteed hit
        // is due.
        if (ForcedMissCount >= 1)
        {
            ForcedMissCount--;
            if (GameRandom.Range(0f, 1f) > 0.5f)
            {
                return GameRandom.Range(0, 2) == 0 ? -1f : -2f;
            }
            return 2f;
        }
        if (_shotToBody)
        {
            return 0f;
        }
        // An error under 1 is taken as a head hit, and sparing the head replaces it with 0.5 to
        // 0.75. With ChanceToHitHead at 30, rolls of 0.3 and above spare it.
        if (MathF.Abs(e) < 1f)
        {
            if (DifficultyManager.SkipHeadshots)
            {
                return GameRandom.Range(0.5f, 0.75f);
            }
            if (GameRandom.Range(0f, 1f) * 100f >= ChanceToHitHead)
            {
                return GameRandom.Range(0.5f, 0.75f);
            }
        }
        return e;
    }

    /// <summary>Narrows the spread towards the side the last miss went, unless the player is struggling here.</summary>
    public void AdjustAngles()
    {
        if (!Settings.TutorialComplete || !_hasMissed)
        {
            return;
        }
        // Up to level 10 one death is enough to keep the spread as it is, and up to level 100 it
        // takes three; beyond that only easy mode does.
        if (DeathCounter.Instance is not null)
        {
            var level = LevelsManager.Level;
            var died = DeathCounter.DiedOnInLevel(level);
            if (DifficultyManager.IsEasyModeEnabled || (level <= 10 && died >= 1) || (level <= 100 && died > 2))
            {
                return;
            }
        }
        // A third of the gap between this exact point and the last release, but at least 1. With
        // the last release at height 3 and the exact point at −3, the last drag was too high, so
        // the upper spread shrinks by 2.
        var step = MathF.Max(MathF.Abs(_desiredDragPoint.Y - _previousDragPoint.Y) / 3f, 1f);
        if (_desiredDragPoint.Y < _previousDragPoint.Y)
        {
            _aimSpreadUpCurrent = Math.Clamp(_aimSpreadUpCurrent - step, 0f, _aimSpreadUpMax);
        }
        else
        {
            _aimSpreadDownCurrent = Math.Clamp(_aimSpreadDownCurrent + step, _aimSpreadDownMax, 0f);
        }
    }

    public override void Shoot()
    {
        base.Shoot();
        // Cleared only after base.Shoot, which reads the flag to set the exact force.
        _shotToBody = false;
        _hasMissed = true;
        if (Shooter?.Events is { } events)
        {
            _hitHandler ??= HitSomethingStatisticHandle;
            // Removing first keeps the handler attached once when shots follow each other quickly.
            events.OnHitSomethingStatistic -= _hitHandler;
            events.OnHitSomethingStatistic += _hitHandler;
            Later(2f, () => events.OnHitSomethingStatistic -= _hitHandler);
        }
    }

    /// <summary>A hit report of the last shot: it did not miss.</summary>
    public void HitSomethingStatisticHandle(Character? character, SceneObject? target)
    {
        if (character is null || target is null)
        {
            return;
        }
        if (Shooter?.Events is { } events && _hitHandler is not null)
        {
            events.OnHitSomethingStatistic -= _hitHandler;
        }
        _hasMissed = false;
        DifficultyManager.SetEnemyAimValues(this, true);
        if (ShowDialogOnHit)
        {
            ShowDialogue(character);
        }
    }

    public void ShowDialogue(Character target)
    {
        var now = Time.TimeSinceLevelLoad;
        if (now - _lastDialogueTime < 1f)
        {
            return;
        }
        // Stamped before the checks below, so a line they suppress still starts the one-second
        // wait.
        _lastDialogueTime = now;
        if (IsShooterDead || Head is null || target.Type == Shooter!.Type)
        {
            return;
        }
        DialogueManager.ShowMessage(Head.Position + new Vector3(0f, 1.25f, 0f), Head, Strings.EnemyHitDialogueStrings.RandomValue());
    }
}
