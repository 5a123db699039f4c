namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Listens for the carrier's kills; beyond its time, icon and particles it has no effect of its own.</summary>
public class BuffCDOnKill : Buff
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
    }
}
