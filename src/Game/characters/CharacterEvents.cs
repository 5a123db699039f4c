namespace Varnhold.Characters;

/// <summary>
/// The character's event hub. Only what the sound already needs is here, the death event; the rest of the hub comes
/// with the characters.
/// </summary>
public sealed class CharacterEvents
{
    /// <summary>Raised with the dying character.</summary>
    public event Action<Character>? OnDie;

    /// <summary>Raises <see cref="OnDie"/>.</summary>
    public void InvokeOnDie(Character character) => OnDie?.Invoke(character);
}
