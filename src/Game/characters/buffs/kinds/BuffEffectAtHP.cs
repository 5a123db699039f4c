/*
 * UpdateTick compares the carrier's health with the threshold and adds or removes the effect as it
 * is crossed, while End removes an effect still marked as added. The _isAdded flag limits this to
 * one add or removal per crossing.
 */
namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Keeps the effect buff on the carrier while its health is at or below a share of full health.</summary>
public class BuffEffectAtHP : Buff
{
    public BuffSO? BuffEffect;

    private bool _isAdded;

    public override void UpdateTick()
    {
        if (Character is not { Buffs: { } buffs } c || BuffEffect is null)
        {
            return;
        }
        // With Value 0.3 and full health 200, the effect goes on at 60 or less.
        if (c.HP.Value <= c.HP.Full * Value)
        {
            if (!_isAdded)
            {
                _isAdded = true;
                buffs.AddBuff(BuffEffect.GetBuff(), null);
            }
        }
        else if (_isAdded)
        {
            _isAdded = false;
            RemoveEffect(buffs);
        }
    }

    public override void End()
    {
        base.End();
        if (_isAdded && Character?.Buffs is { } buffs)
        {
            _isAdded = false;
            RemoveEffect(buffs);
        }
    }

    private void RemoveEffect(CharactersBuffs buffs)
    {
        // Looked up by ID because the added instance is not kept.
        if (BuffEffect is not null && buffs.FindBuff(BuffEffect.ID) is { } live)
        {
            buffs.RemoveBuff(live);
        }
    }
}
