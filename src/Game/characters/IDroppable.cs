namespace Varnhold.Characters;

/// <summary>An object that may fall off its character.</summary>
public interface IDroppable
{
    bool DropOnDeath { get; set; }

    void Drop();
}
