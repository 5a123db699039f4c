using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// The base of all skills: a clone of a skill template is bound to its caster (<see cref="Init"/>), cast
/// (<see cref="InvokeSkill"/>) and ends itself through <see cref="FinishSkill"/>, which starts the cooldown.
/// Frozen, silenced and cooldown checks belong to whoever casts.
/// </summary>
public class Skill : SceneComponent
{
    public float Duration;
    public float Cooldown = 5f;
    public AudioEvent? SoundEvent;
    public bool DestroyOnFinish;
    public bool FinishOnDeath = true;

    [NotCloned]
    public Character? Character;

    /// <summary>Raised by <see cref="FinishSkill"/>; drivers add and remove handlers on the field itself.</summary>
    [NotCloned]
    public Action? OnFinished;

    private TweenHandle _cooldown;
    private AudioSource? _audioSource;
    private bool _finished;
    private Action<Character?>? _dieHandler;

    /// <summary>True from the cast until the cooldown timer fires.</summary>
    public bool IsOnCooldown { get; set; }

    /// <summary>Raised at the start of every cast.</summary>
    public event Action? OnInvoked;

    /// <summary>Whether the current cast has already finished (a second finish does nothing).</summary>
    public bool IsFinished => _finished;

    /// <summary>Loads what the skill spawns ahead of the battle; nothing in the base.</summary>
    public virtual void Preload()
    {
    }

    /// <summary>Binds this instance to its caster for <paramref name="duration"/> seconds.</summary>
    public virtual void Init(Character? character, float duration)
    {
        if (character.IsAlive())
        {
            SceneObject.Tag = character!.SceneObject.Tag;
        }
        Character = character;
        Duration = duration;
        _finished = false;
        if (FinishOnDeath && character.IsAlive() && character!.Events is { } events)
        {
            _dieHandler ??= CharacterDieHandle;
            events.OnDie -= _dieHandler;
            events.OnDie += _dieHandler;
        }
    }

    /// <summary>Starts a cast; each kind calls this first and then does its own effect.</summary>
    public virtual void InvokeSkill()
    {
        _finished = false;
        OnInvoked?.Invoke();
        if (SoundEvent is not null)
        {
            _audioSource = SoundEvent.Play();
        }
        IsOnCooldown = true;
        if (Character.IsAlive())
        {
            Character!.Events?.EventOnSkillInvoke(this);
        }
    }

    /// <summary>Ends the cast once: raises <see cref="OnFinished"/>, starts the cooldown and, when asked, removes the skill.</summary>
    public virtual void FinishSkill()
    {
        // A cast can be ended by its owner's death and again by its own pending timer; only the first ending counts.
        if (!this.IsAlive() || _finished)
        {
            return;
        }
        _finished = true;
        OnFinished?.Invoke();
        StartCooldown(Cooldown);
        if (DestroyOnFinish)
        {
            Destroy(SceneObject);
        }
        if (FinishOnDeath && Character.IsAlive() && Character!.Events is { } events && _dieHandler is not null)
        {
            events.OnDie -= _dieHandler;
        }
    }

    /// <summary>The owner died: the cast ends.</summary>
    public virtual void CharacterDieHandle(Character? character)
    {
        if (this.IsAlive())
        {
            FinishSkill();
        }
    }

    /// <summary>Starts the cooldown of the skill's own length.</summary>
    public void StartCooldown() => StartCooldown(Cooldown);

    /// <summary>
    /// Holds the skill back for <paramref name="seconds"/> of game time; nothing for a missing or dead owner. The newest
    /// timer replaces a running one, so a long hold is not cut short by an older, shorter timer.
    /// </summary>
    public void StartCooldown(float seconds)
    {
        if (!Character.IsAlive() || Character!.IsDead)
        {
            return;
        }
        if (_cooldown.IsActive)
        {
            _cooldown.Kill();
        }
        IsOnCooldown = true;
        _cooldown = Tweens.DelayedCall(seconds, ClearCooldown).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>Kills the running cooldown timer and clears <see cref="IsOnCooldown"/>.</summary>
    public void ResetCooldown()
    {
        if (_cooldown.IsActive)
        {
            _cooldown.Kill();
        }
        IsOnCooldown = false;
    }

    /// <summary>Cuts the cast sound.</summary>
    public void StopSound()
    {
        if (_audioSource.IsAlive())
        {
            _audioSource!.Stop();
        }
    }

    private void ClearCooldown() => IsOnCooldown = false;

    protected override void OnDestroyed()
    {
        if (Character.IsAlive() && Character!.Events is { } events && _dieHandler is not null)
        {
            events.OnDie -= _dieHandler;
        }
    }
}
