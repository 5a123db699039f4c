/*
 * Stores the lives removed rather than those left, so a bonus added later raises the current value
 * too.
 */
namespace Varnhold.Characters.Parameters;

/// <summary>The lives of the target-hitting mode.</summary>
public class CharacterParamLives : CharacterParam
{
    private float _amountRemoved;

    public virtual float Full => Base + Bonuses;

    public override float Value => Full - _amountRemoved;

    public void Remove(float value)
    {
        _amountRemoved += value;
        // With Full at 3, removing 5 stores 3, so Value is 0 and adding 1 gives 1.
        if (_amountRemoved > Full)
        {
            _amountRemoved = Full;
        }
        InvokeOnChanged(Value);
    }

    public void Add(float value)
    {
        if (value < 0f)
        {
            return;
        }
        _amountRemoved = Math.Max(0f, _amountRemoved - value);
        InvokeOnChanged(Value);
    }
}
