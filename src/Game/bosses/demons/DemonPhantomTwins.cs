using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// The phantom of a twin fire mage. It flies and shoots alone until its twin is a phantom too; then the two fly to
/// their midpoint and merge into the great phantom, which takes the family's count in the wave.
/// </summary>
public class DemonPhantomTwins : CharacterShooter
{
    public const float MERGE_CHECK_DELAY = 1.5f;
    public const float MERGE_RETRY_DELAY = 1f;
    public const float VANISH_DELAY = 1f;
    public const float GROW_DURATION = 2f;

    private static readonly int _triggerSpawn = Animator.StringToHash("Spawn");

    public float FlySpeed = 4f;
    public float FlyMinDistance = 2f;
    public float X = 2f;
    public float Y = -2f;
    public float Width = 8f;
    public float Height = 7f;
    public SceneObject? DeathExplosion;
    public SpawnWrapperSO? GreatPhantomForm;
    public SceneObject? CombineExplosion;
    public float FlyCombineSpeed = 6f;

    [NotCloned]
    public DemonFireMageTwins? TwinFirstForm;

    [NotCloned]
    public DemonPhantomTwins? TwinSecondForm;

    [NotCloned]
    private TweenHandle _moveTween;

    [NotCloned]
    private TweenHandle _combineTween;

    [NotCloned]
    private Vector3 _endPos;

    [NotCloned]
    private bool _spawnStarted;

    [NotCloned]
    private Action<Character?>? _onPostAttack;

    public ShooterEnemy? ShooterEnemy { get; private set; }

    public bool IsFlying => DemonPhantomFlight.IsFlying(_moveTween);

    /// <summary>The merge has begun; it never begins twice.</summary>
    public bool SpawnStarted => _spawnStarted;

    /// <summary>The merged form this phantom spawned, if it started the merge.</summary>
    public Character? GreatPhantom { get; private set; }

    public override void Preload()
    {
        base.Preload();
        GreatPhantomForm?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        if (Events is { } events)
        {
            _onPostAttack ??= OnPostAttack;
            events.OnPostAttack += _onPostAttack;
        }
        if (Animator is { } animator)
        {
            animator.SetTrigger(_triggerSpawn);
            animator.Update(0f);
        }
        BossTimers.After(this, MERGE_CHECK_DELAY, CheckMerge);
    }

    private void CheckMerge()
    {
        if (IsDead)
        {
            return;
        }
        var twin = TwinSecondForm;
        if (!twin.IsAlive() || twin.IsDead)
        {
            ShooterEnemy?.TriggerAttack(StartShootDelay, null);
            return;
        }
        if (twin.IsAiming || twin.IsShooting)
        {
            BossTimers.After(this, MERGE_RETRY_DELAY, CheckMerge);
            return;
        }
        GoToTwin(SpawnGreatPhantom);
        twin.GoToTwin(null);
    }

    public void OnPostAttack(Character? character)
    {
        // A shot that ends while the pair flies together must not send this one off again.
        if (IsDead || _combineTween.IsActive)
        {
            return;
        }
        ShooterEnemy?.TriggerAttack(GetRandomShootDelay(), StopFlight);
        Fly();
    }

    public void Fly()
    {
        if (IsDead || IsFlying)
        {
            return;
        }
        _moveTween = DemonPhantomFlight.Start(Transform, X, Y, Width, Height, FlyMinDistance, FlySpeed, out _endPos);
    }

    public void StopFlight() => _moveTween.Kill();

    public void GoToTwin(Action? callback)
    {
        if (_spawnStarted || !TwinSecondForm.IsAlive())
        {
            return;
        }
        _spawnStarted = true;
        StopFlight();
        ShooterEnemy?.CancelAttack();
        var twin = TwinSecondForm;
        var target = (Transform.Position + twin.Transform.Position) / 2f;
        target.Z = Transform.Position.Z;
        _combineTween = Transform.MoveTo(target, MathF.Max(FlyCombineSpeed, 0.01f)).SetSpeedBased().SetEase(Ease.InOutQuad)
            .LinkTo(SceneObject)
            .OnUpdate(() =>
            {
                if (!TwinAlive())
                {
                    FightAlone();
                }
            })
            .OnComplete(() =>
            {
                // The twin fell on the last stretch: no merge, and this one fights on.
                if (!TwinAlive())
                {
                    FightAlone();
                    return;
                }
                callback?.Invoke();
                Destroy(SceneObject, VANISH_DELAY);
            });
    }

    private bool TwinAlive() => TwinSecondForm.IsAlive() && !TwinSecondForm.IsDead;

    private void FightAlone()
    {
        _combineTween.Kill();
        ShooterEnemy?.TriggerAttack(GetRandomShootDelay(), StopFlight);
    }

    /// <summary>The merge's end on the phantom that started it: the great phantom takes the family's count.</summary>
    public void SpawnGreatPhantom()
    {
        if (Events is not { } events
            || BossKit.Summon(this, GreatPhantomForm, events.OnSpawnerDie, false, events.OnDieReward) is not { } great)
        {
            return;
        }
        GreatPhantom = great;
        great.Transform.Position = Transform.Position - new Vector3(0f, DemonFormRelease.DROP, 0f);
        if (CombineExplosion is not null)
        {
            SceneObject.Instantiate(CombineExplosion, great.Transform.Position + new Vector3(0f, 2f, 0f), Quaternion.Identity);
        }
        var scale = great.Transform.LocalScale;
        great.Transform.LocalScale = scale * 0.0001f;
        great.Transform.ScaleTo(scale, GROW_DURATION).SetEase(Ease.Linear).LinkTo(great.SceneObject);
        // Both phantoms still hold the family's count until they vanish; a kill in that last second must not count it again.
        events.ClearEventsOnSpawnerDie();
        events.ClearEventsOnDieReward();
        if (TwinSecondForm.IsAlive() && TwinSecondForm.Events is { } twin)
        {
            twin.ClearEventsOnSpawnerDie();
            twin.ClearEventsOnDieReward();
        }
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        // While the other twin lives on, this death counts for nobody.
        if ((TwinFirstForm.IsAlive() && !TwinFirstForm.SceneObject.IsDestroyed) || TwinAlive())
        {
            Events?.ClearEventsOnSpawnerDie();
            Events?.ClearEventsOnDieReward();
        }
        _moveTween.Kill();
        _combineTween.Kill();
        base.Die(info);
        DemonDeathBurst.At(this, DeathExplosion);
        Destroy(SceneObject);
    }

    protected override void OnDestroyed()
    {
        _moveTween.Kill();
        if (_onPostAttack is not null && Events is { } events)
        {
            events.OnPostAttack -= _onPostAttack;
        }
        base.OnDestroyed();
    }
}
