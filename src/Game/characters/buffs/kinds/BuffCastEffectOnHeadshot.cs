/*
 * Begin subscribes OnHeadshot to the carrier's events and End removes it, so headshots count only
 * between the two; each one asks BuffEffect for a buff through GetBuff, with no cooldown, and does
 * nothing if BuffEffect is null.
 */
namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Every headshot the carrier lands gives it the effect buff.</summary>
public class BuffCastEffectOnHeadshot : Buff
{
    public BuffSO? BuffEffect;

    public override void Begin()
    {
        base.Begin();
        if (Character?.Events is { } events)
        {
            events.OnHeadshot += OnHeadshot;
        }
    }

    public override void End()
    {
        base.End();
        if (Character?.Events is { } events)
        {
            events.OnHeadshot -= OnHeadshot;
        }
    }

    private void OnHeadshot()
    {
        if (BuffEffect is not null && Character?.Buffs is { } buffs)
        {
            buffs.AddBuff(BuffEffect.GetBuff(), null);
        }
    }
}
