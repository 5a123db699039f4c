using Varnhold.Characters;

namespace Varnhold.Skills;

/// <summary>Gives the player coins at once, with the coin multipliers applied.</summary>
public class SkillGiveCoins : Skill
{
    public int Amount;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        EventsPlayer.AddGold(Amount);
        FinishSkill();
    }
}
