using Varnhold.Characters;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Adds a booster (extra projectiles) to the caster's shots for the skill's time.</summary>
public class SkillDoubleProjectiles : TimedFromInit
{
    public Booster? Booster;

    protected override void Apply()
    {
        if (Character is CharacterShooter shooter && Booster is not null)
        {
            shooter.Boosters.Add(Booster);
        }
    }

    protected override void Undo()
    {
        if (Character is CharacterShooter shooter && Booster is not null)
        {
            shooter.Boosters.Remove(Booster);
        }
    }
}
