namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>Keeps the carrier from using its skills while it runs.</summary>
public class SilenceDebuff : Buff
{
}
