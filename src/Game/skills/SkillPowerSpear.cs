/*
 * The spear passes through two states, each with its own field: held, when every tick puts it back
 * above the shoot point, and drawn, when it has left the caster and slides backwards. Throw moves
 * it from the first to the second after the launch delay, and Launch hurls it when the slide
 * completes and ends the skill. With the default delay the spear leaves 0.6 + 0.25 = 0.85 s after
 * the cast. Cleanup depends on the state: FinishSkill removes a held spear, OnDestroyed a drawn
 * one.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A spear forms above the caster's shoot point, follows the aim for a moment, is drawn back and hurled along the aim line.</summary>
public class SkillPowerSpear : Skill
{
    public const float FADE_IN = 0.5f;
    public const float DRAW_BACK = 2f;
    public const float DRAW_TIME = 0.25f;
    public const float AIM_AHEAD = 10f;

    public Projectile? ProjecileTemplate;
    public SceneObject? LaunchParticle;
    public float LaunchDelay = 0.6f;
    public float Speed = 20f;
    public float Height = 1.75f;
    public float DamageCoefficient = 1f;

    [NotCloned] private Projectile? _createdProjectile;
    [NotCloned] private Projectile? _drawnProjectile;
    [NotCloned] private Action? _throw;
    [NotCloned] private Action? _launch;

    /// <summary>The spear while it is held above the caster.</summary>
    public Projectile? HeldSpear => _createdProjectile;

    public override void Init(Character? character, float duration) => base.Init(character, duration);

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // Without a template, or with a caster that is dead, no shooter or lacks a shoot point,
        // the cast ends at once.
        if (ProjecileTemplate is null || Character is not CharacterShooter { IsDead: false, ShootPoint: not null })
        {
            FinishSkill();
            return;
        }
        _createdProjectile = CreateProjectile(ProjecileTemplate);
        if (_createdProjectile.SceneObject.GetComponentInChildren<SpriteRenderer>(true) is { } sprite)
        {
            // The sprite's own alpha is remembered as the target of the fade, so a
            // half-transparent spear ends half transparent.
            var c = sprite.Color;
            sprite.Color = c.WithAlpha(0f);
            sprite.FadeTo(c.A, FADE_IN).LinkTo(sprite.SceneObject);
        }
        _throw ??= Throw;
        Tweens.DelayedCall(LaunchDelay, _throw).LinkTo(SceneObject);
    }

    public Projectile CreateProjectile(Projectile template)
    {
        // Needs a CharacterShooter with a shoot point, which InvokeSkill has checked; any other
        // caller must do the same.
        var caster = (CharacterShooter)Character!;
        var spear = Instantiate(template.SceneObject, caster.Transform).GetComponent<Projectile>()!;
        spear.IsClone = true;
        spear.Damage = caster.Damage * DamageCoefficient;
        spear.Init(caster, null);
        Hold(spear, caster.ShootPoint!);
        return spear;
    }

    private void Hold(Projectile spear, Transform shootPoint)
    {
        spear.Transform.Right = shootPoint.Right;
        // The height is measured along the shoot point's up axis, so the spear swings round with
        // the aim and is not always straight overhead.
        spear.Transform.Position = shootPoint.Position + (shootPoint.Up * Height);
    }

    protected override void OnTick()
    {
        if (_createdProjectile.IsAlive() && Character is CharacterShooter { ShootPoint: { } shootPoint })
        {
            Hold(_createdProjectile!, shootPoint);
        }
    }

    private void Throw()
    {
        if (!_createdProjectile.IsAlive())
        {
            _createdProjectile = null;
            return;
        }
        var spear = _createdProjectile!;
        // Clearing the held field stops OnTick from pulling the spear back to the shoot point
        // during the draw.
        _createdProjectile = null;
        // Detached with its world pose kept, so the caster's movement no longer carries it and the
        // aim is fixed from here on.
        spear.Transform.SetParent(null, true);
        _drawnProjectile = spear;
        _launch ??= Launch;
        // Moves 2 units against the aim: a spear pointing right at x = 5 ends at x = 3. The link
        // to the skill's object means Launch does not run if that object is destroyed first.
        spear.Transform.BlendableMoveBy(spear.Transform.Right * -DRAW_BACK, DRAW_TIME).LinkTo(SceneObject).OnComplete(_launch);
    }

    private void Launch()
    {
        var spear = _drawnProjectile;
        _drawnProjectile = null;
        if (spear.IsAlive())
        {
            var from = spear!.Transform.Position;
            // Aims at a point 10 units ahead of the drawn-back position and takes the force that
            // reaches it at the given speed, with gravity and mass counted as 1 if there is no
            // body.
            var force = ExtensionMethods.HitTargetBySpeed(from, from + (spear.Transform.Right * AIM_AHEAD), spear.RB?.GravityScale ?? 1f,
                spear.RB?.Mass ?? 1f, Speed, out _);
            if (LaunchParticle is not null)
            {
                var particle = Instantiate(LaunchParticle, from, Quaternion.Identity);
                particle.Transform.Right = spear.Transform.Right;
            }
            spear.Launch(force, true);
        }
        // Reached even if the spear was lost during the draw, so the skill still ends.
        FinishSkill();
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        // A spear still held is never thrown; it would otherwise hang in the air for good.
        if (_createdProjectile.IsAlive())
        {
            Destroy(_createdProjectile!.SceneObject);
        }
        _createdProjectile = null;
    }

    public override void CharacterDieHandle(Character? character)
    {
        if (_createdProjectile.IsAlive())
        {
            // Frees the spear from the caster's hierarchy before the base class handles the death.
            _createdProjectile!.Transform.SetParent(null, true);
        }
        base.CharacterDieHandle(character);
    }

    protected override void OnDestroyed()
    {
        // Removed in mid draw-back: the spear would never be launched.
        if (_drawnProjectile.IsAlive())
        {
            Destroy(_drawnProjectile!.SceneObject);
        }
        _drawnProjectile = null;
        base.OnDestroyed();
    }
}
