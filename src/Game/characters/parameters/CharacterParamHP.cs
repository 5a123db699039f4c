using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Parameters;

/// <summary>Hit points: a maximum, the damage taken, and a regeneration tick once a second.</summary>
public class CharacterParamHP : CharacterParam
{
    private float _damageTaken;
    private Action? _regenerate;

    public override ParameterType Type
    {
        get => ParameterType.HP;
        set => base.Type = value;
    }

    /// <summary>The maximum; the two multiplier accumulators do not apply to hit points.</summary>
    public virtual float Full => (Base + Bonuses) * ((Character?.HPPercent.Value ?? 0f) / 100f + 1f) * GlobalFactor;

    public override float Value => Full - _damageTaken;

    public override void Init(Character character)
    {
        base.Init(character);
        Base = character.Kind == CharacterKind.Throwr ? 150f : 100f;
        ScheduleRegeneration();
    }

    /// <summary>Makes the regeneration's handler now (a clone made ahead of its spawn), not at the spawn.</summary>
    public void MakeRegenerationAhead() => _regenerate ??= Regenerate;

    private void ScheduleRegeneration()
    {
        if (Character.IsAlive())
        {
            _regenerate ??= Regenerate;
            Tweens.DelayedCall(1f, _regenerate).LinkTo(Character.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void Regenerate()
    {
        if (!Character.IsAlive() || Character.IsDead)
        {
            return;
        }
        Restore(Character.HPRegen.Value);
        ScheduleRegeneration();
    }

    public void Damage(float value)
    {
        _damageTaken += value;
        if (_damageTaken > Full)
        {
            _damageTaken = Full;
        }
        InvokeOnChanged(Value);
    }

    public void Restore(float value)
    {
        if (value < 0f)
        {
            return;
        }
        _damageTaken -= value;
        if (_damageTaken <= 0f)
        {
            _damageTaken = 0f;
        }
        InvokeOnChanged(Value);
    }

    public void RestoreToFull()
    {
        if (!Character.IsAlive() || Character.IsDead)
        {
            return;
        }
        Restore(Character.HP.Full);
    }
}
