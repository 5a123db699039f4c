using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Raises wooden spikes a little ahead of the caster; the cast lasts while they stand, and sinks them when its time is up.</summary>
public class SkillWoodenSpikes : Skill
{
    public SceneObject[] Explosions = [];
    public float StartDistance = 0.75f;

    [NotCloned] private WoodenSpikes? _spikes;
    [NotCloned] private TweenHandle _duration;
    [NotCloned] private Action? _finish;

    /// <summary>The spikes of this cast.</summary>
    public WoodenSpikes? Spikes => _spikes;

    public override void Init(Character? character, float duration) => base.Init(character, duration);

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        var facing = Character.IsAlive() ? Character!.Facing : 1;
        Transform.Position += Transform.Right * (StartDistance * facing);
        if (Explosions.Length == 0)
        {
            FinishSkill();
            return;
        }
        var template = Explosions[GameRandom.Range(0, Explosions.Length)];
        _spikes = Instantiate(template, Transform.Position, Quaternion.Identity).GetComponent<WoodenSpikes>();
        if (_spikes is null)
        {
            FinishSkill();
            return;
        }
        if (Character.IsAlive())
        {
            _spikes.SceneObject.Tag = Character!.SceneObject.Tag;
        }
        _spikes.Character = Character;
        _finish ??= FinishSkill;
        _spikes.OnDie += _finish;
        if (Duration > 0f)
        {
            _duration = Tweens.DelayedCall(Duration, _finish).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public override void FinishSkill()
    {
        if (IsFinished || !this.IsAlive())
        {
            return;
        }
        base.FinishSkill();
        // Spikes broken early would otherwise have the duration end the cast a second time and restart the cooldown.
        _duration.Kill();
        if (_spikes.IsAlive())
        {
            if (_finish is not null)
            {
                _spikes!.OnDie -= _finish;
            }
            _spikes!.Die();
        }
    }

    protected override void OnDestroyed()
    {
        if (_spikes.IsAlive() && _finish is not null)
        {
            _spikes!.OnDie -= _finish;
        }
        base.OnDestroyed();
    }
}
