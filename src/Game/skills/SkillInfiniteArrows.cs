using Varnhold.Characters;

namespace Varnhold.Skills;

/// <summary>The caster's shots use up no projectiles for the skill's time.</summary>
public class SkillInfiniteArrows : TimedFromInit
{
    protected override bool DestroysItself => true;

    protected override void Apply()
    {
        if (Character is CharacterShooter shooter)
        {
            shooter.InfiniteProjectiles = true;
        }
    }

    protected override void Undo()
    {
        if (Character is CharacterShooter shooter)
        {
            shooter.InfiniteProjectiles = false;
        }
    }
}
