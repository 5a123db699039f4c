using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>
/// A fighter of the battle. Only what the sound already needs is here, the event hub; the character itself comes
/// with the characters.
/// </summary>
public class Character : SceneComponent
{
    /// <summary>The character's events.</summary>
    public CharacterEvents Events { get; } = new();
}
