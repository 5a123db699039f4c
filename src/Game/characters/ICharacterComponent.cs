namespace Varnhold.Characters;

/// <summary>A component that the character binds to itself in its creation hook.</summary>
public interface ICharacterComponent
{
    void Init(Character character);
}
