using Varnhold.Characters;

namespace Varnhold.Battle.TargetHit;

/// <summary>
/// A target dummy that shoots back: its health and the damage of its shots are its own settings, and it breaks
/// apart on death like the plain dummy.
/// </summary>
public class CharacterShooterTarget : CharacterShooter
{
    public int Health = 1;
    /// <summary>The damage of its shots (the character's own Damage reads the resulting value).</summary>
    public int ShotDamage = 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        BaseDamage.ClearIncreasers();
        BaseDamage.AddIncreaser("modeDamage", ShotDamage);
        HP.ClearIncreasers();
        HP.Base = 0f;
        HP.AddIncreaser("hp", Health);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        TargetBreakup.Die(this);
    }

    public override void DestroyPlatform() => TargetBreakup.DestroyPlatform(this);

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        TargetBreakup.Fling(this, part);
    }
}
