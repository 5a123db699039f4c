namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Every kill by the carrier heals it by a share (<see cref="Buff.Value"/>) of its full health.</summary>
public class BuffHPOnKill : Buff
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

    protected virtual void OnKill(Character? victim, DamageInfo info)
    {
        if (Character is { } c)
        {
            c.HP.Restore(c.HP.Full * Value);
            PlayParticle();
        }
    }
}
