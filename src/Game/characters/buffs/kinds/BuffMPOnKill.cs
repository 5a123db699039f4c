namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Every kill by the carrier restores a share (<see cref="Buff.Value"/>) of its full mana.</summary>
public class BuffMPOnKill : BuffHPOnKill
{
    protected override void OnKill(Character? victim, DamageInfo info)
    {
        if (Character is { } c)
        {
            c.MP.Restore(c.MP.Full * Value);
            PlayParticle();
        }
    }
}
