/*
 * Init, not the cast, places the cloud and starts two timers: one for the first pulse and one for
 * the end. Each pulse walks the collider materials in the scene, damages one part of every
 * character that qualifies, and schedules the next pulse itself. Finishing kills the pending pulse
 * and lets the visuals go. The set of characters already hit is static scratch, valid only within
 * one pulse.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A poison cloud at the top of the view: from 1.5 s on, every living, non-mechanical enemy in view is poisoned once
/// every half second until the rain ends.
/// </summary>
public class SkillPoisonRain : Skill
{
    public const float FIRST_DELAY = 1.5f;
    public const float PERIOD = 0.5f;

    /// <summary>
    /// A character can own several collider materials; this set keeps it to one hit a pulse.
    /// </summary>
    private static readonly HashSet<Character> _hitThisPulse = [];

    public float EffectCoefficient = 0.5f;
    public ParticleSystem? RainParticles;
    public ParticleSystem? CloudParticles;
    public SFXController? RainSound;

    [NotCloned] private DamageInfo _damageInfo = new();
    [NotCloned] private TweenHandle _hitTween;
    [NotCloned] private Action? _hit;

    /// <summary>Pulses given so far.</summary>
    public int Pulses { get; private set; }

    [Engine.Loop.StaticReset]
    internal static void ResetScratch() => _hitThisPulse.Clear();

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // Placed once, at x = 0 and the view's top edge at that moment.
        Transform.Position = new Vector3(0f, CameraController.GetCameraBounds().Top, 0f);
        // Template for the hits. The caster's damage is read here, so a later change to it does
        // not affect a rain already falling.
        _damageInfo = new DamageInfo
        {
            Type = DamageType.Poison,
            Owner = character,
            Damage = character.IsAlive() ? character!.Damage : 0f,
            DamageCoefficient = 0f,
            EffectDuration = 1f,
            EffectCoefficient = EffectCoefficient,
        };
        _hit ??= Hit;
        _hitTween = Tweens.DelayedCall(FIRST_DELAY, _hit).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        // With a duration of 2.75 s, pulses come at 1.5, 2 and 2.5 s, three in all.
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void Hit()
    {
        // Also breaks the chain: a pulse that runs after the end schedules no further one.
        if (IsFinished)
        {
            return;
        }
        Pulses++;
        _hitThisPulse.Clear();
        var all = ColliderMaterial.AllMaterialsOnScene;
        for (var i = 0; i < all.Count; i++)
        {
            var material = all[i];
            // Adding to the set must stay the last test. Placed earlier, a part outside the view
            // would use up its character's hit, though another part is in view.
            if (!material.IsAlive() || material.SceneObject.CompareTag(SceneObject.Tag)
                || CameraController.IsPointOutsideView(material.Transform.Position, true)
                || material.GetComponent<Bodypart>() is not { Character: { } character } part
                || character.IsDead || (character.Classification & ClassificationType.Mechanical) != 0 || !_hitThisPulse.Add(character))
            {
                continue;
            }
            // A separate record for each hit, as the position differs with the part struck.
            var record = new DamageInfo(_damageInfo) { Position = material.Transform.Position, Velocity = Vector3.UnitY };
            if (!character.IsImmuneToDamageType(record))
            {
                part.TakeDamage(record);
            }
        }
        _hitThisPulse.Clear();
        _hit ??= Hit;
        _hitTween = Tweens.DelayedCall(PERIOD, _hit).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        _hitTween.Kill();
        // The cloud and the rain outlive the skill and fade on their own.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i);
            child.SetParent(null, true);
            Destroy(child.SceneObject, 3f);
        }
        RainSound?.FadeOut();
        RainParticles?.Stop(true);
        CloudParticles?.EndParticles(1f, true);
    }
}
