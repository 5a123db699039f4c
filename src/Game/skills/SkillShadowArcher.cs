/*
 * Clones ShadowArcher's character at the caster's spot, lets ShadowStats give it the caster's gear
 * and stats, and slides it LEAP units to the right. The shadow is immune and holds its fire until
 * Landed runs. A cast with no template or no caster ends at once. FinishSkill, called by the
 * duration timer or from elsewhere, detaches the death handler and then kills the shadow if it
 * still lives.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>A shadow copy of the caster, in its gear and with its bonuses, leaps out ahead and shoots until the skill ends.</summary>
public class SkillShadowArcher : Skill
{
    public const float LEAP = 5f;

    public Character? ShadowArcher;

    [NotCloned] private Character? _shadow;
    [NotCloned] private Action<Character?>? _onShadowDie;

    public Character? Shadow => _shadow;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (ShadowArcher is null || Character is not { } caster)
        {
            FinishSkill();
            return;
        }
        var o = Instantiate(ShadowArcher.SceneObject, caster.Transform.Position, Quaternion.Identity);
        o.Tag = caster.SceneObject.Tag;
        o.Transform.SetParent(caster.Transform.Parent, true);
        _shadow = o.GetComponent<Character>()!;
        _shadow.IsClone = true;
        ShadowStats.Dress(_shadow, caster);
        ShadowStats.CopyStats(_shadow, caster);
        if (o.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = -29999;
        }
        if (_shadow.Events is { } events)
        {
            // One delegate is kept for later casts; while it is null, Unsubscribe knows that
            // nothing was ever attached.
            _onShadowDie ??= CharacterDieHandle;
            events.OnDie += _onShadowDie;
        }
        _shadow.IsImmune = true;
        var shooter = _shadow as CharacterShooter;
        shooter?.StopShooting();
        o.Transform.MoveXTo(o.Transform.Position.X + LEAP, 0.3f).SetEase(Ease.OutBack).LinkTo(o).OnComplete(Landed);
        var s = o.Transform.LocalScale;
        // The stretch follows the sign of the scale, so a mirrored shadow at -1 goes to -1.8 and
        // back, 0.15 seconds each way, without flipping.
        Tweens.To(() => o.Transform.LocalScale.X, x => o.Transform.LocalScale = new Vector3(x, s.Y, s.Z), s.X + (0.8f * MathF.Sign(s.X)), 0.15f)
            .SetLoops(2, LoopType.Yoyo).LinkTo(o);
        // A Duration of zero or less starts no timer, so the skill then lasts until something else
        // finishes it.
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void Landed()
    {
        // A Duration below the 0.3 second leap can kill the shadow in mid-air; a dead one must not
        // start shooting.
        if (_shadow is { IsDead: false } shadow)
        {
            shadow.IsImmune = false;
            (shadow as CharacterShooter)?.StartShooting();
        }
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        // The handler comes off before Die below, so this death does not call back into the skill.
        Unsubscribe();
        if (_shadow.IsAlive() && !_shadow!.IsDead)
        {
            _shadow.Die();
        }
    }

    private void Unsubscribe()
    {
        if (_shadow.IsAlive() && _shadow!.Events is { } events && _onShadowDie is not null)
        {
            events.OnDie -= _onShadowDie;
        }
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }
}
