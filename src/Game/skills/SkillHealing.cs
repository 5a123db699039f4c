/*
 * Keeps a cast open and decides anew each late tick whether healing runs. InvokeSkill creates the
 * effects, sets _cast and starts the timer, while OnLateTick does the paying and healing. _cast
 * says the skill has been invoked, and _isActive says it is healing right now. Stop only pauses:
 * the cast stays open, and healing resumes once the caster is hurt and has enough mana.
 * FinishSkill ends the cast and clears the effects.
 */
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;

namespace Varnhold.Skills;

/// <summary>
/// A channelled heal paid with mana: each frame it drains mana and heals a share of full health per second, for as
/// long as the caster is hurt and has mana; it says so when the mana runs out.
/// </summary>
public class SkillHealing : Skill
{
    public const float FADE_TIME = 0.5f;

    /// <summary>
    /// A fraction, not 0 to 100: at 0.1 a caster with 200 full health gains 20 a second.
    /// </summary>
    public float Percent;
    public float ManaCostPerSecond = 10f;
    public SceneObject? Particle;
    public SceneObject? LoopParticle;
    public AudioEvent? HealingSound;

    [NotCloned] private bool _isActive;
    [NotCloned] private bool _cast;
    [NotCloned] private ParticleSystem? _particleSystem;
    [NotCloned] private ParticleSystem? _loopParticleSystem;
    [NotCloned] private AudioSource? _audioSource;

    public bool IsHealing => _isActive;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _cast = true;
        if (Character is not { } owner)
        {
            return;
        }
        if (Particle is not null)
        {
            _particleSystem = Instantiate(Particle, owner.Transform).GetComponentInChildren<ParticleSystem>(true);
        }
        if (LoopParticle is not null)
        {
            _loopParticleSystem = Instantiate(LoopParticle, owner.Transform).GetComponentInChildren<ParticleSystem>(true);
        }
        // Warns once at the cast if healing cannot start yet; the cast goes on, as mana may still
        // come back.
        if (owner.MP.Value < MathF.Ceiling(ManaCostPerSecond * Time.DeltaTime))
        {
            DialogueManager.ShowMessageDefault(owner, Strings.NotEnoughMP);
        }
        // With a zero, negative or infinite duration no timer is set, and the skill lasts until
        // something else calls FinishSkill.
        if (Duration > 0f && float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    protected override void OnLateTick()
    {
        if (!_cast || IsFinished || Character is not { IsDead: false } owner)
        {
            return;
        }
        var dt = Time.DeltaTime;
        if (owner.HP.Value >= owner.HP.Full)
        {
            Stop();
        }
        else if (!_isActive && owner.MP.Value < MathF.Ceiling(ManaCostPerSecond * dt))
        {
            Stop();
        }
        else if (_isActive && owner.MP.Value <= 0f)
        {
            DialogueManager.ShowMessageDefault(owner, Strings.NotEnoughMP);
            Stop();
        }
        else
        {
            owner.MP.Drain(ManaCostPerSecond * dt);
            owner.HP.Restore(owner.HP.Full * Percent * dt);
            // Starts a sound only when none is alive, so one that has ended is replaced while
            // healing continues.
            if (!_audioSource.IsAlive() && HealingSound is not null)
            {
                _audioSource = HealingSound.Play(true);
            }
            _isActive = true;
        }
        if (_particleSystem is { } particle)
        {
            // Compares with the effect's own state, so Play and Stop are called only on a change.
            if (_isActive && particle.IsStopped)
            {
                particle.Play();
            }
            else if (!_isActive && particle.IsPlaying)
            {
                particle.Stop();
            }
        }
    }

    private void Stop()
    {
        _isActive = false;
        StopHealingSound();
    }

    private void StopHealingSound()
    {
        if (_audioSource.IsAlive())
        {
            _audioSource!.FadeOut(FADE_TIME);
        }
        // Letting go of the fading source allows healing that resumes within the fade to start a
        // fresh sound.
        _audioSource = null;
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        _isActive = false;
        _cast = false;
        if (_particleSystem is { } heal && heal.IsAlive())
        {
            Destroy(heal.SceneObject);
        }
        if (_loopParticleSystem is { } loop && loop.IsAlive())
        {
            // Stopped first and destroyed 2 seconds later, so particles already out can fade; the
            // heal effect above goes at once.
            loop.Stop();
            Destroy(loop.SceneObject, 2f);
        }
        StopHealingSound();
    }

    protected override void OnDestroyed()
    {
        // Covers a skill destroyed without FinishSkill; after a normal finish the source is
        // already null and this does nothing.
        StopHealingSound();
        base.OnDestroyed();
    }
}
