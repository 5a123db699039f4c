using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Enemies;

/// <summary>
/// Runs an enemy's special actions one at a time, in the order asked, in step with its animations: a queued cast's
/// trigger starts its clip, the clip's "BeginSkill" and "ActivateSkill" events run its begin and activate callbacks.
/// It also casts its authored skills on their own schedule for as long as the character lives.
/// </summary>
/// <remarks>
/// A cast that never gets its activation gives up after <see cref="CAST_TIMEOUT"/> of the caster's own time (not
/// while frozen, when its clip stands still), and still runs its begin and activate steps, which often restart the
/// enemy's shooting, flight or cast loop.
/// </remarks>
public class CasterEnemy : SceneComponent, ICharacterComponent
{
    /// <summary>A cast whose clip never reaches its activation (interrupted, or the clip lacks the event) gives up after this, not counting time frozen.</summary>
    public const float CAST_TIMEOUT = 5f;

    /// <summary>One queued cast.</summary>
    public sealed class SkillOnQueue
    {
        public Action? Trigger;
        public Action? Begin;
        public Action? Activate;
    }

    /// <summary>An authored skill cast on the caster's own schedule.</summary>
    public sealed class CastableSkillInfo
    {
        public string Name = "";
        public RangedFloat DelayAfterSpawn = new(0f, 1f);
        public Skill? Skill;
        public string SkillAnimationName = "";
    }

    public CastableSkillInfo[] CastableSkillsInfo = [];

    [NotCloned]
    private readonly Queue<SkillOnQueue> _queue = new();
    [NotCloned]
    private SkillOnQueue? _current;
    [NotCloned]
    private SkillOnQueue? _lastAdded;
    [NotCloned]
    private TweenHandle _timeout;
    [NotCloned]
    private CharacterEvents? _events;
    [NotCloned]
    private Action<Character?>? _pauseTimeout;
    [NotCloned]
    private Action<Character?>? _resumeTimeout;

    public Character? Character { get; set; }
    public bool IsSkillQueued => _queue.Count > 0;
    public bool IsSkillActive => _current is not null;

    public virtual void Init(Character character)
    {
        Character = character;
        Unsubscribe();
        _events = character.Events;
        if (_events is not null)
        {
            _pauseTimeout ??= PauseTimeout;
            _resumeTimeout ??= ResumeTimeout;
            _events.OnFreeze += _pauseTimeout;
            _events.OnUnfreeze += _resumeTimeout;
        }
        for (var i = 0; i < CastableSkillsInfo.Length; i++)
        {
            var info = CastableSkillsInfo[i];
            ScheduleCastable(info, info.DelayAfterSpawn.GetRandomValue());
        }
    }

    public CasterEnemy CastSkill(Action? onTrigger)
    {
        _lastAdded = new SkillOnQueue { Trigger = onTrigger };
        _queue.Enqueue(_lastAdded);
        StartNext();
        return this;
    }

    public CasterEnemy OnBegin(Action? callback)
    {
        if (_lastAdded is not null)
        {
            _lastAdded.Begin = callback;
        }
        return this;
    }

    public CasterEnemy OnActivate(Action? callback)
    {
        if (_lastAdded is not null)
        {
            _lastAdded.Activate = callback;
        }
        return this;
    }

    public CasterEnemy ToFrontOfQueue()
    {
        if (_lastAdded is null || !_queue.Contains(_lastAdded))
        {
            return this;
        }
        var rest = _queue.ToArray();
        _queue.Clear();
        _queue.Enqueue(_lastAdded);
        for (var i = 0; i < rest.Length; i++)
        {
            if (rest[i] != _lastAdded)
            {
                _queue.Enqueue(rest[i]);
            }
        }
        return this;
    }

    public void ClearSkillQueue()
    {
        _queue.Clear();
        _current = null;
        _timeout.Kill();
    }

    /// <summary>Animation event: the cast's begin.</summary>
    public void BeginSkill()
    {
        if (Character is not { IsDead: false } || _current is null)
        {
            return;
        }
        var begin = _current.Begin;
        _current.Begin = null;
        begin?.Invoke();
    }

    /// <summary>Animation event: the cast's activation and end.</summary>
    public void ActivateSkill()
    {
        if (Character is not { IsDead: false } || _current is not { } cast)
        {
            return;
        }
        var activate = cast.Activate;
        cast.Activate = null;
        activate?.Invoke();
        if (_current == cast)
        {
            EndCurrent();
        }
    }

    private void StartNext()
    {
        if (_current is not null || _queue.Count == 0)
        {
            return;
        }
        var cast = _queue.Dequeue();
        _current = cast;
        _timeout.Kill();
        _timeout = Tweens.DelayedCall(CAST_TIMEOUT, () => TimeOut(cast)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        // Only while the thaw will be heard, or the timeout could wait for good.
        if (_events is not null && Character is { IsFrozen: true })
        {
            _timeout.Pause();
        }
        var trigger = cast.Trigger;
        cast.Trigger = null;
        trigger?.Invoke();
    }

    private void EndCurrent()
    {
        _timeout.Kill();
        _current = null;
        StartNext();
    }

    // A frozen caster's clip stands still, so its cast must not run out meanwhile.
    private void PauseTimeout(Character? _) => _timeout.Pause();

    private void ResumeTimeout(Character? _) => _timeout.Play();

    // Without this a cast whose clip was cut short kept every later cast waiting for good. Its steps still run, as
    // they are what restarts the enemy's shooting, flight or next cast; a dead caster's steps never run.
    private void TimeOut(SkillOnQueue cast)
    {
        if (_current != cast)
        {
            return;
        }
        // A caster killed mid-cast never reaches its activation, and that is no fault worth a line.
        if (Character is { IsDead: false })
        {
            Log.Warning(SceneObject.Name + ": a cast got no activation within " + CAST_TIMEOUT + " s and was dropped");
        }
        var begin = cast.Begin;
        var activate = cast.Activate;
        cast.Begin = null;
        cast.Activate = null;
        if (Character is { IsDead: false })
        {
            begin?.Invoke();
            if (_current == cast)
            {
                activate?.Invoke();
            }
        }
        if (_current == cast)
        {
            EndCurrent();
        }
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        _timeout.Kill();
    }

    private void Unsubscribe()
    {
        if (_events is null)
        {
            return;
        }
        _events.OnFreeze -= _pauseTimeout;
        _events.OnUnfreeze -= _resumeTimeout;
        _events = null;
    }

    private void ScheduleCastable(CastableSkillInfo info, float delay) =>
        Tweens.DelayedCall(delay, () => CastCastable(info)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    private void CastCastable(CastableSkillInfo info)
    {
        if (Character is not { IsDead: false } character)
        {
            return;
        }
        if (string.IsNullOrEmpty(info.SkillAnimationName))
        {
            CreateAndCast(info);
            return;
        }
        CastSkill(() => character.Animator?.SetTrigger(info.SkillAnimationName)).OnActivate(() => CreateAndCast(info));
    }

    private void CreateAndCast(CastableSkillInfo info)
    {
        if (info.Skill is null || Character is not { } character)
        {
            return;
        }
        if (SkillCasting.Create(character, info.Skill) is not { } skill)
        {
            return;
        }
        Action? finished = null;
        finished = () =>
        {
            skill.OnFinished -= finished;
            Tweens.DelayedCall(skill.Cooldown, () => CastCastable(info)).LinkTo(character.SceneObject, LinkBehaviour.PauseWhileInactive);
        };
        skill.OnFinished += finished;
        skill.InvokeSkill();
    }
}
