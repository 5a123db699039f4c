namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>Keeps the carrier from using its skills while it runs.</summary>
public class SilenceDebuff : Buff
{
    public override void Begin()
    {
        base.Begin();
        if (Character is { } c)
        {
            c.IsSilenced = true;
        }
    }

    public override void End()
    {
        base.End();
        if (Character is { } c)
        {
            c.IsSilenced = false;
        }
    }
}
