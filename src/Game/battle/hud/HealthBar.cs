/*
 * Feeds a character's health to the slider base class. Initialize draws the current value and
 * subscribes to health changes; each change then redraws the bar until the component is destroyed.
 */
using Varnhold.Characters;

namespace Varnhold.Battle.Hud;

/// <summary>A bar bound to a character's health.</summary>
public sealed class HealthBar : SliderHandlerBase
{
    private Action<Character?, float>? _onChange;

    public void Initialize(Character character)
    {
        Character = character;
        currentValue = character.HP.Value;
        UpdateMinMaxValues(character.HP.Full, 0f);
        UpdateSliderValue();
        if (character.Events is { } events)
        {
            _onChange ??= ChangeHealth;
            // Removing first keeps one subscription when Initialize runs again for the same
            // character.
            events.OnHPChange -= _onChange;
            events.OnHPChange += _onChange;
        }
    }

    public void ChangeHealth(Character? character, float value)
    {
        // The event's arguments are ignored; the bar reads the health of the character it was
        // bound to.
        _ = value;
        if (Character is not null)
        {
            UpdateBar(Character.HP.Value);
        }
    }

    protected override void OnDestroyed()
    {
        if (Character is not null && Character.Events is { } events)
        {
            events.OnHPChange -= _onChange;
        }
    }
}
