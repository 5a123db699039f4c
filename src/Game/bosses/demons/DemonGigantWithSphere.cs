using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A walking demon giant with a sphere in its chest. Killed by damage it dies like any enemy; with the sphere broken
/// it collapses, and its second form grows out of the sphere, takes the giant's place in the wave and flies back to
/// the far side of the field.
/// </summary>
public class DemonGigantWithSphere : CharacterWalker
{
    public const float SPAWN_DURATION = 0.65f;
    public const float FLY_SPEED_BACKWARDS = 25f;

    private static readonly int _triggerSpecialDeath = Animator.StringToHash("SpecialDeath");

    public SpawnWrapperSO? SecondForm;
    public DamageableItemController? ChestSphere;
    public ParticleSystem? ChestSmoke;
    public AudioEvent? SpawnSound;

    [NotCloned]
    private PlayerSpawner? _playerSpawner;

    [NotCloned]
    private float _initialPositionX;

    [NotCloned]
    private float _initialPositionY;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private Action? _onSphere;

    [NotCloned]
    private bool _released;

    /// <summary>The form that grew out of the sphere, once it has.</summary>
    public Character? Released { get; private set; }

    /// <summary>Where the second form flies back to.</summary>
    public Vector2 InitialPosition => new(_initialPositionX, _initialPositionY);

    public override void Preload()
    {
        base.Preload();
        SecondForm?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        _initialPositionX = -(_playerSpawner?.Transform.Position.X ?? 0f);
        _initialPositionY = -1f;
        if (Events is { } events)
        {
            _onDie ??= OnDie;
            events.OnDie += _onDie;
        }
        _onSphere ??= OnDestroyedChestSphere;
        ChestSphere?.OnDestroyedEvent.AddListener(_onSphere);
    }

    // A sphere broken after the giant died does nothing.
    private void OnDie(Character? character) => ChestSphere?.OnDestroyedEvent.RemoveAllListeners();

    public void OnDestroyedChestSphere()
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        CustomDeathScream?.Play();
        Animator?.SetTrigger(_triggerSpecialDeath);
        ImmuneToBreak = true;
        // The bar empties; the ordinary death waits for the hand-over, since the giant already counts as dead.
        TakeHealthHit(HP.Full);
    }

    /// <summary>Animation event of the collapse.</summary>
    public void SmokeVFX() => ChestSmoke?.Play();

    /// <summary>Animation event at the end of the collapse: the second form grows out of the sphere.</summary>
    public void ReleaseSecondForm()
    {
        if (_released || !IsDead || Events is not { } events)
        {
            return;
        }
        _released = true;
        var next = BossKit.Summon(this, SecondForm, events.OnSpawnerDie, false, events.OnDieReward);
        if (next is null)
        {
            Collapse();
            return;
        }
        Released = next;
        var at = ChestSphere?.Transform.Position ?? Transform.Position;
        next.Transform.Position = new Vector3(at.X, at.Y, 0f);
        next.IsImmune = true;
        SpawnSound?.Play();
        var scale = next.Transform.LocalScale;
        next.Transform.LocalScale = new Vector3(MathF.Sign(Transform.LocalScale.X) * 0.0001f, 0.0001f, 0f);
        next.Transform.ScaleTo(scale, SPAWN_DURATION).SetEase(Ease.Linear).LinkTo(next.SceneObject).OnComplete(() => Grown(next));
    }

    private void Grown(Character next)
    {
        next.IsImmune = false;
        Collapse();
        TweenHandle flight = default;
        flight = next.Transform.MoveTo(new Vector3(_initialPositionX, _initialPositionY, 0f), FLY_SPEED_BACKWARDS).SetSpeedBased()
            .SetEase(Ease.Linear).LinkTo(next.SceneObject)
            .OnUpdate(() =>
            {
                if (next.IsDead)
                {
                    flight.Kill();
                }
            });
    }

    // The giant's own death, which no longer counts: its body falls apart.
    private void Collapse()
    {
        Platform?.SceneObject.SetActive(false);
        Events?.ClearEventsOnSpawnerDie();
        Events?.ClearEventsOnDieReward();
        IsDead = false;
        Die();
    }

    protected override void OnDestroyed()
    {
        if (_onDie is not null && Events is { } events)
        {
            events.OnDie -= _onDie;
        }
        if (_onSphere is not null)
        {
            ChestSphere?.OnDestroyedEvent.RemoveListener(_onSphere);
        }
        base.OnDestroyed();
    }
}
