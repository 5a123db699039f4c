using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A skill whose effect starts when it is bound and ends after its duration, so the permanent wrapper can keep it
/// for ever; <see cref="Apply"/> and <see cref="Undo"/> run once each per binding.
/// </summary>
public abstract class TimedFromInit : Skill
{
    [NotCloned] private bool _applied;

    /// <summary>The skill's object goes when it finishes.</summary>
    protected virtual bool DestroysItself => false;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (!_applied && Character is not null)
        {
            _applied = true;
            Apply();
        }
        if (float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    protected abstract void Apply();

    protected abstract void Undo();

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        UndoOnce();
        if (DestroysItself)
        {
            Destroy(SceneObject);
        }
    }

    private void UndoOnce()
    {
        if (_applied)
        {
            _applied = false;
            Undo();
        }
    }

    protected override void OnDestroyed()
    {
        UndoOnce();
        base.OnDestroyed();
    }
}
