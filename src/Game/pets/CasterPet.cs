using Varnhold.Engine.Scenes;

namespace Varnhold.Pets;

/// <summary>
/// A pet's cast queue: each requested cast waits until the one before it has played its activation, so a species
/// may ask for casts at any moment and no two skill animations overlap.
/// </summary>
public class CasterPet : SceneComponent
{
    /// <summary>One queued cast: how it starts, and what its animation's begin and activation events do.</summary>
    public sealed class SkillOnQueue
    {
        public Action? OnTriggerCallback;
        public Action? OnBeginCallback;
        public Action? OnActivateCallback;
    }

    [NotCloned]
    private readonly Queue<SkillOnQueue> _queueOfSkills = new();
    [NotCloned]
    private SkillOnQueue? _currentSkill;
    [NotCloned]
    private SkillOnQueue? _lastAddedSkill;

    public Pet? Pet { get; private set; }

    /// <summary>Raised for every cast request.</summary>
    public event Action? OnCastSkill;

    /// <summary>Whether a cast is playing.</summary>
    public bool IsCasting => _currentSkill is not null;

    protected override void OnCreate() => Pet = GetComponent<Pet>();

    public CasterPet CastSkill(Action? onTrigger)
    {
        var skill = new SkillOnQueue { OnTriggerCallback = onTrigger };
        _queueOfSkills.Enqueue(skill);
        _lastAddedSkill = skill;
        OnCastSkill?.Invoke();
        ActivateNextSkill();
        return this;
    }

    public CasterPet OnBegin(Action callback)
    {
        if (_lastAddedSkill is not null)
        {
            _lastAddedSkill.OnBeginCallback = callback;
        }
        return this;
    }

    public CasterPet OnActivate(Action callback)
    {
        if (_lastAddedSkill is not null)
        {
            _lastAddedSkill.OnActivateCallback = callback;
        }
        return this;
    }

    private void ActivateNextSkill()
    {
        if (_currentSkill is not null || _queueOfSkills.Count == 0)
        {
            return;
        }
        _currentSkill = _queueOfSkills.Dequeue();
        var trigger = _currentSkill.OnTriggerCallback;
        _currentSkill.OnTriggerCallback = null;
        trigger?.Invoke();
    }

    /// <summary>Animation event: the cast's begin step.</summary>
    public void BeginSkill()
    {
        if (_currentSkill is { } skill)
        {
            var begin = skill.OnBeginCallback;
            skill.OnBeginCallback = null;
            begin?.Invoke();
        }
    }

    /// <summary>Animation event: the cast takes effect and the next one may start.</summary>
    public void ActivateSkill()
    {
        if (_currentSkill is not { } skill)
        {
            return;
        }
        var activate = skill.OnActivateCallback;
        skill.OnActivateCallback = null;
        activate?.Invoke();
        _currentSkill = null;
        ActivateNextSkill();
    }
}
