namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>A marker debuff: its time, icon, sound and particles, no effect of its own.</summary>
public class DamageTakenDebuff : Buff
{
}
