using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>The base of all skills: an instance is bound to its caster, cast, and reports when it is finished.</summary>
public class Skill : SceneComponent
{
    public float Duration;
    public float Cooldown;

    [NotCloned]
    public Character? Owner;

    public event Action? OnFinished;

    /// <summary>Binds this instance to its caster for <paramref name="duration"/> seconds.</summary>
    public virtual void Init(Character? owner, float duration)
    {
        Owner = owner;
        Duration = duration;
        if (owner is not null)
        {
            SceneObject.Tag = owner.SceneObject.Tag;
        }
    }

    /// <summary>Starts a cast; each kind does its own effect.</summary>
    public virtual void InvokeSkill()
    {
    }

    /// <summary>Ends a cast.</summary>
    public virtual void FinishSkill() => OnFinished?.Invoke();
}
