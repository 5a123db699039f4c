using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A walker that, hit while still far from the hero, flies into a rage and runs at it from then on.</summary>
public class PhantomWalkerEnrager : CharacterWalker
{
    public static readonly int EnrageTrigger = Animator.StringToHash("Enrage");

    /// <summary>How far from the hero (along x) a hit has to find the walker to enrage it.</summary>
    public float MinDistanceFromPlayer = 20f;

    [NotCloned]
    private bool _isEnraged;
    [NotCloned]
    private CharacterEvents? _events;

    public bool IsEnraged => _isEnraged;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _events = Events;
        if (_events is not null)
        {
            _events.OnGetHit += OnGetHit;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnGetHit -= OnGetHit;
            _events = null;
        }
        base.OnDestroyed();
    }

    public void OnGetHit(Character? character)
    {
        if (_isEnraged || IsDead || Walker?.PlayerSpawner?.CurrentCharacter is not { } hero)
        {
            return;
        }
        // Measured from the hero, not from the middle of the world, so it holds wherever the hero stands.
        if (MathF.Abs(Transform.Position.X - hero.Transform.Position.X) < MinDistanceFromPlayer)
        {
            return;
        }
        _isEnraged = true;
        Animator?.SetTrigger(EnrageTrigger);
    }

    /// <summary>Animation event of the rage clip: from here on it runs.</summary>
    public void Enrage()
    {
        if (Walker is not { } walker)
        {
            return;
        }
        walker.Stop();
        walker.CanRun = true;
        walker.ContinueReach();
    }
}
