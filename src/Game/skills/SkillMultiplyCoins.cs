using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Doubles the coins the player earns while it runs. The bonus is on while the skill's object is active: it goes
/// when the object is disabled or destroyed and comes back when it is enabled again, and never counts twice.
/// </summary>
public class SkillMultiplyCoins : Skill
{
    [NotCloned]
    private bool _applied;

    [NotCloned]
    private bool _bound;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _bound = true;
        AddIncreaser();
        if (float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public virtual void AddIncreaser()
    {
        if (_applied)
        {
            return;
        }
        _applied = true;
        EventsPlayer.MoneyMultiplier += 1f;
    }

    public virtual void RemoveIncreaser()
    {
        if (!_applied)
        {
            return;
        }
        _applied = false;
        EventsPlayer.MoneyMultiplier -= 1f;
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        _bound = false;
        base.FinishSkill();
        RemoveIncreaser();
        Destroy(SceneObject);
    }

    protected override void OnActivated()
    {
        if (_bound)
        {
            AddIncreaser();
        }
    }

    protected override void OnDeactivated() => RemoveIncreaser();

    protected override void OnDestroyed()
    {
        RemoveIncreaser();
        base.OnDestroyed();
    }
}
