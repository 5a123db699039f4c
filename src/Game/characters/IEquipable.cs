namespace Varnhold.Characters;

/// <summary>An object a character can wear or hold.</summary>
public interface IEquipable
{
    bool IsEquipped { get; set; }
}
