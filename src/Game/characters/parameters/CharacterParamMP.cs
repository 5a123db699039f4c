using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;

namespace Varnhold.Characters.Parameters;

/// <summary>Mana: a maximum that grows with the class level, the mana spent, and a regeneration tick once a second.</summary>
public class CharacterParamMP : CharacterParam
{
    private float _manaTaken;
    private Action? _regenerate;

    public override ParameterType Type
    {
        get => ParameterType.MP;
        set => base.Type = value;
    }

    public float Full
    {
        get
        {
            var kind = Character?.Kind ?? CharacterKind.None;
            var level = PlayersManager.GetLevel(kind);
            var perLevel = kind == CharacterKind.Wizard ? 2 : 1;
            float fromLevel = (level - 1) * perLevel;
            return (Base + Bonuses + fromLevel) * ((Character?.MPPercent.Value ?? 0f) / 100f + 1f) * GlobalFactor;
        }
    }

    public override float Value => Full - _manaTaken;

    public override void Init(Character character)
    {
        base.Init(character);
        Base = character.Kind == CharacterKind.Wizard ? 150f : 100f;
        ScheduleRegeneration();
    }

    // Not linked to the character: mana also comes back while the figure is hidden.
    /// <summary>Makes the regeneration's handler now (a clone made ahead of its spawn), not at the spawn.</summary>
    public void MakeRegenerationAhead() => _regenerate ??= Regenerate;

    private void ScheduleRegeneration()
    {
        _regenerate ??= Regenerate;
        Tweens.DelayedCall(1f, _regenerate);
    }

    private void Regenerate()
    {
        if (!Character.IsAlive() || Character.IsDead)
        {
            return;
        }
        Restore(Character.MPRegen.Value);
        ScheduleRegeneration();
    }

    public void Drain(float value)
    {
        if (!Character.IsAlive() || value <= 0f || Character.IsDead)
        {
            return;
        }
        _manaTaken += value;
        if (_manaTaken > Full)
        {
            _manaTaken = Full;
        }
        InvokeOnChanged(Value);
    }

    public void Restore(float value)
    {
        if (value < 0f)
        {
            return;
        }
        _manaTaken -= value;
        if (_manaTaken <= 0f)
        {
            _manaTaken = 0f;
        }
        InvokeOnChanged(Value);
    }

    public void RestoreToFull()
    {
        if (!Character.IsAlive() || Character.IsDead)
        {
            return;
        }
        Restore(Character.MP.Full);
    }
}
