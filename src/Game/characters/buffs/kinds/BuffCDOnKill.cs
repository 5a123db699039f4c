namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Listens for the carrier's kills; beyond its time, icon and particles it has no effect of its own.</summary>
public class BuffCDOnKill : BuffHPOnKill
{
    protected override void OnKill(Character? victim, DamageInfo info)
    {
    }
}
