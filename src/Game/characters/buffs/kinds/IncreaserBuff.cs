using Varnhold.Characters.Parameters;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>A buff that holds one named bonus on one parameter of its carrier while it runs.</summary>
public abstract class IncreaserBuff : Buff
{
    private string? _key;
    private CharacterParam? _param;

    /// <summary>The amount granted, fixed when the buff begins.</summary>
    protected float _value;

    protected abstract string Key { get; }

    protected abstract CharacterParam? Parameter(Character character);

    protected virtual float Amount(Character character) => Value;

    public override void Begin()
    {
        base.Begin();
        if (Character is { } c && Parameter(c) is { } param)
        {
            _value = Amount(c);
            _param = param;
            _key = AddIncreaser(param, Key, _value, this);
        }
    }

    public override void End()
    {
        base.End();
        if (_param is not null && _key is not null)
        {
            _param.RemoveIncreaser(_key);
            _key = null;
        }
    }
}
