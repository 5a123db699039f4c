namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Every kill by the carrier restores a share (<see cref="Buff.Value"/>) of its full mana.</summary>
public class BuffMPOnKill : Buff
{
    public override void Begin()
    {
        base.Begin();
        if (Character?.Events is { } events)
        {
            events.OnKill += OnKill;
        }
    }

    public override void End()
    {
        base.End();
        if (Character?.Events is { } events)
        {
            events.OnKill -= OnKill;
        }
    }

    private void OnKill(Character? victim, DamageInfo info)
    {
        if (Character is { } c)
        {
            c.MP.Restore(c.MP.Full * Value);
            PlayParticle();
        }
    }
}
