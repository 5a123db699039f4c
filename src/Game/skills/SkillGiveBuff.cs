/*
 * Init, not the cast, grants the buff, and FinishSkill is tied to the buff's OnEnd until the skill
 * is destroyed.
 */
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Puts a buff on the caster; the skill ends with the buff.</summary>
public class SkillGiveBuff : Skill
{
    public BuffSO? Buff;

    [NotCloned] private Buff? _buff;
    [NotCloned] private Action? _onEnd;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // A buff already given is not given twice; with no buff or no caster the field stays null,
        // so a later Init can try again.
        if (_buff is not null || Buff?.GetBuff() is not { } buff || character?.Buffs is not { } buffs)
        {
            return;
        }
        _buff = buff;
        _onEnd ??= FinishSkill;
        buff.OnEnd += _onEnd;
        buffs.AddBuff(buff, null);
    }

    protected override void OnDestroyed()
    {
        if (_buff is not null)
        {
            _buff.OnEnd -= _onEnd;
        }
        base.OnDestroyed();
    }
}
