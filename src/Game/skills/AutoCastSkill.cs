using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Casts another skill by itself: first a while after it is bound, then again on its cooldown for as long as its owner
/// lives. A frozen owner puts the cast off by one cooldown instead of skipping it.
/// </summary>
public class AutoCastSkill : Skill
{
    /// <summary>The next cast is timed from the moment of casting; off, from the end of the cast skill.</summary>
    public bool StartCooldownAfterCast = true;
    public float DelayAfterSpawn;
    public Skill? SkillToCast;

    [NotCloned]
    private TweenHandle _next;

    /// <summary>The clone of the last cast.</summary>
    public Skill? LastCast { get; private set; }

    public override void Init(Characters.Character? character, float duration)
    {
        base.Init(character, duration);
        _next.Kill();
        _next = Tweens.DelayedCall(DelayAfterSpawn, InvokeSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    // Replaces the base cast: the cast skill raises its own events, sound and cooldown.
    public override void InvokeSkill()
    {
        if (Character is not { IsDead: false } owner)
        {
            return;
        }
        if (owner.IsFrozen)
        {
            Schedule();
            return;
        }
        if (SkillToCast is null)
        {
            return;
        }
        var clone = Instantiate(SkillToCast.SceneObject, Transform).GetComponent<Skill>()!;
        clone.Init(owner, clone.Duration);
        LastCast = clone;
        if (StartCooldownAfterCast)
        {
            Schedule();
        }
        else
        {
            Action? finished = null;
            finished = () =>
            {
                clone.OnFinished -= finished;
                Schedule();
            };
            clone.OnFinished += finished;
        }
        clone.InvokeSkill();
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void Schedule()
    {
        if (!this.IsAlive())
        {
            return;
        }
        _next.Kill();
        _next = Tweens.DelayedCall(Cooldown, InvokeSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
