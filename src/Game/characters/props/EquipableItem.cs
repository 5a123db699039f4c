using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Props;

/// <summary>Marks a breakable part as worn by its character, so hits that skip worn gear skip it too.</summary>
public sealed class EquipableItem : SceneComponent, IEquipable
{
    public bool IsEquipped { get; set; }
}
