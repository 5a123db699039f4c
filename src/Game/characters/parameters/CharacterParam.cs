using Varnhold.Engine.Diagnostics;

namespace Varnhold.Characters.Parameters;

/// <summary>
/// One numeric parameter of a character: a base value, named additive bonuses keyed by their source, and two
/// multiplicative accumulators that buffs raise and lower. Values are recomputed on every read.
/// </summary>
public class CharacterParam
{
    public float Base;

    /// <summary>Sum of relative increases (0.5 means +50 %).</summary>
    public float MultiplierIncrease;

    /// <summary>Sum of relative decreases; 1 or more gives 0.</summary>
    public float MultiplierDecrease;

    public Character? Character;

    private Dictionary<string, float> _increasers = [];
    private ParameterType _type;

    public bool BenefitFromGlobalModifier;

    /// <summary>Raised with the new current value by the kinds that track consumption.</summary>
    public event Action<float>? OnChanged;

    /// <summary>Raised after every named bonus was removed.</summary>
    public event Action? OnClear;

    public virtual ParameterType Type
    {
        get => _type;
        set => _type = value;
    }

    public virtual float Value => (Base + Bonuses) * GlobalFactor * (1f + MultiplierIncrease) * DecreaseFactor;

    /// <summary>The sum of all named bonuses.</summary>
    public virtual float Bonuses
    {
        get
        {
            var sum = 0f;
            foreach (var v in _increasers.Values)
            {
                sum += v;
            }
            return sum;
        }
    }

    /// <summary>The owner's global modifier when this parameter benefits from it, else 1.</summary>
    protected float GlobalFactor => BenefitFromGlobalModifier && Character is not null ? Character.GlobalModifier.Value : 1f;

    protected float DecreaseFactor => 1f - Math.Clamp(MultiplierDecrease, 0f, 1f);

    public virtual void Init(Character character) => Character = character;

    /// <summary>
    /// Adds a named bonus. A key already present is refused with an error line and the earlier bonus stays; the
    /// caller goes on (an item with two parameters of one type must not stop the rest of its parameters).
    /// </summary>
    public bool AddIncreaser(string key, float value)
    {
        if (!_increasers.TryAdd(key, value))
        {
            Log.Error("Parameter " + Type + " already has a bonus \"" + key + "\"; the new one is refused");
            return false;
        }
        return true;
    }

    /// <summary>Room for that many named bonuses, made before they are added.</summary>
    public void ReserveIncreasers(int count) => _increasers.EnsureCapacity(count);

    public void RemoveIncreaser(string key) => _increasers.Remove(key);

    public bool HasIncreaser(string key) => _increasers.ContainsKey(key);

    public void ClearIncreasers()
    {
        _increasers.Clear();
        OnClear?.Invoke();
    }

    public void InvokeOnChanged(float value) => OnChanged?.Invoke(value);
}
