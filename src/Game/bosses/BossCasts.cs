using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses;

/// <summary>How a boss casts: through its caster's queue, straight away, or over and over on the skill's cooldown.</summary>
public static class BossCasts
{
    /// <summary>
    /// Queues a cast on the boss's caster: the entry sets the animator trigger when its turn comes, and the clip's
    /// begin and activate events run the callbacks. The entry the caster holds, or null without a caster.
    /// </summary>
    public static CasterEnemy? Queue(Character boss, CasterEnemy? caster, int trigger, Action? onActivate, Action? onBegin = null)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (caster is null)
        {
            return null;
        }
        return caster.CastSkill(() => boss.Animator?.SetTrigger(trigger)).OnBegin(onBegin).OnActivate(onActivate);
    }

    /// <summary>Clones the skill under the boss's skills holder, binds it for its own duration and casts it.</summary>
    public static Skill? Direct(Character boss, Skill? template) => SkillCasting.Cast(boss, template);

    /// <summary>An automatic or permanent skill: bound to the boss and left to act by itself, never invoked here.</summary>
    public static Skill? Bind(Character boss, Skill? template) => SkillCasting.Create(boss, template);

    /// <summary>
    /// A direct cast that comes again its cooldown after each time it finishes, for as long as the boss's object
    /// lives (or, with <paramref name="untilDead"/>, while the boss is alive). The repeat is an ordinary boss wait, so
    /// it holds while the boss is inactive and goes with it.
    /// </summary>
    public static Skill? Recurring(Character boss, Skill? template, bool untilDead = false)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (template is null || (untilDead && boss.IsDead))
        {
            return null;
        }
        var skill = SkillCasting.Create(boss, template);
        if (skill is null)
        {
            return null;
        }
        var repeat = new RecurringCast(boss, template, untilDead);
        skill.OnFinished += repeat.Finished(skill);
        skill.InvokeSkill();
        return skill;
    }

    // One per recurring attack: it remembers the template so a removed clone is replaced by a new one.
    private sealed class RecurringCast(Character boss, Skill template, bool untilDead)
    {
        private Skill? _last;

        public Action Finished(Skill skill)
        {
            _last = skill;
            return OnFinished;
        }

        private void OnFinished()
        {
            var cooldown = _last.IsAlive() ? _last!.Cooldown : template.Cooldown;
            BossTimers.After(boss, cooldown, Again);
        }

        private void Again()
        {
            if (untilDead && boss.IsDead)
            {
                return;
            }
            if (_last.IsAlive())
            {
                _last!.InvokeSkill();
                return;
            }
            if (SkillCasting.Create(boss, template) is { } skill)
            {
                skill.OnFinished += Finished(skill);
                skill.InvokeSkill();
            }
        }
    }
}
