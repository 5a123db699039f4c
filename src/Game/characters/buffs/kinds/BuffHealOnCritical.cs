namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Every critical hit the carrier lands heals it by a share (<see cref="Buff.Value"/>) of its full health.</summary>
public class BuffHealOnCritical : Buff
{
    public override void Begin()
    {
        base.Begin();
        if (Character?.Events is { } events)
        {
            events.OnHit += OnHit;
        }
    }

    public override void End()
    {
        base.End();
        if (Character?.Events is { } events)
        {
            events.OnHit -= OnHit;
        }
    }

    private void OnHit(Character? character, DamageInfo info)
    {
        if (info.IsCritical && Character is { } c)
        {
            c.HP.Restore(c.HP.Full * Value);
            PlayParticle();
        }
    }
}
