namespace Varnhold.Characters;

/// <summary>Something a character carries in and puts to use where it stops.</summary>
public interface IUsable
{
    void Use();
}
