/*
 * IncreaserBuff grants and removes the bonus; this class gives it the regeneration parameter and
 * the amount, and each tick matches the looping particle to the carrier's health.
 */
using Varnhold.Characters.Parameters;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Raises health regeneration; its looping particle shows only while health is below full.</summary>
public class BuffHPRegen : IncreaserBuff
{
    public enum RegenTypeInfo
    {
        Flat = 0,
        PercentFromMaxHP = 1,
        PercentFromHPRegen = 2,
    }

    public RegenTypeInfo RegenType;
    public bool ParticleActiveOnFullHP;

    protected override string Key => "buffHPRegen";

    protected override CharacterParam? Parameter(Character character) => character.HPRegen;

    /// <summary>
    /// Read once, when the buff begins. With Value 0.1, full health 200 gives 20 in
    /// PercentFromMaxHP, and a regeneration of 5 gives 0.5 in PercentFromHPRegen.
    /// </summary>
    protected override float Amount(Character character) => RegenType switch
    {
        RegenTypeInfo.PercentFromMaxHP => character.HP.Full * Value,
        RegenTypeInfo.PercentFromHPRegen => character.HPRegen.Value * Value,
        _ => Value,
    };

    public override void UpdateTick()
    {
        if (LoopingParticle is not { IsDestroyed: false } particle || ParticleActiveOnFullHP || Character is not { } c)
        {
            return;
        }
        var full = c.HP.Value >= c.HP.Full;
        // Checking IsPlaying keeps Play and Stop to the ticks where the state has to change.
        if (!full && !particle.IsPlaying)
        {
            particle.Play();
        }
        else if (full && particle.IsPlaying)
        {
            particle.Stop();
        }
    }
}
