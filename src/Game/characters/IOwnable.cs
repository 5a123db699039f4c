namespace Varnhold.Characters;

/// <summary>An object that belongs to a character.</summary>
public interface IOwnable
{
    Character? Owner { get; set; }
}
