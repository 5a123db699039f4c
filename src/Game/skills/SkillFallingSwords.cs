/*
 * Drops a sword at each of a list of x positions, at a fixed interval after a launch delay. Init
 * must run before InvokeSkill, because it builds and shuffles the positions from the camera's
 * right edge. InvokeSkill starts the effects and the sound, then ScheduleSwords queues the
 * launches, the fading of the aura and the finish as separate delayed calls. FinishSkill stops
 * whatever effects and sound are left.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Swords fall one after another on a shuffled line 10, 12, 14 … units to the right of the caster.</summary>
public class SkillFallingSwords : Skill
{
    public const float GROUND_Y = -9.74f;

    public Projectile? ProjectileTemplate;
    public float DelayBetweenHits = 0.3f;
    public float ProjectileSpeed = 50f;
    public float LaunchDelay = 1f;
    public AudioEvent? FallingSoundEvent;
    public float DamageCoefficient = 1f;
    public SceneObject? CharacterParticles;
    public SceneObject? BackgroundParticles;
    public SceneObject? GroundHitParticle;

    [NotCloned] private SceneObject? _source;
    [NotCloned] private SceneObject? _backgroundParticle;
    /// <summary>
    /// Order of launch, not of place, once Init has shuffled it.
    /// </summary>
    [NotCloned] private List<float> _hitPositions = [];
    [NotCloned] private AudioSource? _audioSource;

    public IReadOnlyList<float> HitPositions => _hitPositions;

    /// <summary>Swords launched by the current cast.</summary>
    public int SwordsLaunched { get; private set; }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (character is not null)
        {
            SceneObject.Tag = character.SceneObject.Tag;
        }
        _hitPositions = [];
        var right = CameraController.GetCameraBounds().Right;
        var x = (character?.Transform.Position.X ?? Transform.Position.X) + 10f;
        // With the caster at x = 0 and the right edge at 17 the places are 10, 12, 14 and 16. The
        // edge itself is left out, so an edge at 10 gives none.
        for (; x < right; x += 2f)
        {
            _hitPositions.Add(x);
        }
        _hitPositions.Shuffle();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        SwordsLaunched = 0;
        var at = Character?.Transform.Position ?? Transform.Position;
        if (BackgroundParticles is not null)
        {
            _backgroundParticle = Instantiate(BackgroundParticles, at + new Vector3(10f * (Character?.Facing ?? 1), 0f, 0f), Quaternion.Identity);
        }
        if (CharacterParticles is not null)
        {
            _source = Instantiate(CharacterParticles, at, Quaternion.Identity);
        }
        PlaySound();
        // With the caster too near the right edge there is no place for a sword: the cast ends at once.
        if (_hitPositions.Count == 0)
        {
            // Also stops the effects and the sound started just above.
            FinishSkill();
            return;
        }
        Tweens.DelayedCall(LaunchDelay, ScheduleSwords).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void ScheduleSwords()
    {
        var n = _hitPositions.Count;
        for (var i = 0; i < n; i++)
        {
            // Copied inside the loop so that each delayed call captures its own value; the loop
            // variable i is shared by the closures and would have moved on by then.
            var x = _hitPositions[i];
            Tweens.DelayedCall(i * DelayBetweenHits, () => LaunchProjectile(new Vector3(x, 20f, 0f))).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        // Five swords at 0.3 s put the last launch at 1.2 s and the aura's end at 0.2 s. With
        // four, 0.9 - 1 is negative, so the aura ends without delay.
        var last = (n - 1) * DelayBetweenHits;
        Tweens.DelayedCall(MathF.Max(0f, last - 1f), EndAura).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        // Finishes at the time of the last launch, without waiting for that sword to land.
        Tweens.DelayedCall(last, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>
    /// The background effect isn't touched here and runs on until FinishSkill.
    /// </summary>
    private void EndAura()
    {
        StopEmitting(_source);
        StopSound();
    }

    public void LaunchProjectile(Vector3 from)
    {
        if (ProjectileTemplate is null)
        {
            return;
        }
        var sword = SkillProjectiles.Spawn(ProjectileTemplate, from, Character, DamageCoefficient);
        // Point first: a sword that strikes the ground before its point is reached stays stuck in it upright.
        sword.Transform.Right = -Vector3.UnitY;
        // Straight below the start, so the sword falls vertically.
        var target = new Vector3(from.X, GROUND_Y, 0f);
        sword.LaunchAt(target, ProjectileSpeed);
        sword.SceneObject.AddComponent<FallingSwordLanding>().Set(sword, target, GroundHitParticle);
        SwordsLaunched++;
    }

    public void PlaySound()
    {
        // A source that is still held blocks a second one, so repeated calls don't stack the
        // sound.
        if (_audioSource is null && FallingSoundEvent is not null)
        {
            _audioSource = FallingSoundEvent.Play();
        }
    }

    /// <summary>
    /// Hides the base method rather than overriding it: a call through a Skill reference runs the
    /// base version, not this fade.
    /// </summary>
    public new void StopSound()
    {
        if (_audioSource is { } source)
        {
            if (source.IsAlive())
            {
                source.FadeOut(0.5f);
            }
            // EndAura and FinishSkill both come here; clearing the field makes the second call do
            // nothing and lets PlaySound start anew.
            _audioSource = null;
        }
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        StopEmitting(_backgroundParticle);
        StopEmitting(_source);
        StopSound();
    }

    private static void StopEmitting(SceneObject? effect)
    {
        // Skips an effect that was not spawned, is already destroyed or has no particle system.
        if (effect.IsAlive() && effect!.GetComponentInChildren<ParticleSystem>(true) is { } ps)
        {
            ps.Stop();
        }
    }
}
