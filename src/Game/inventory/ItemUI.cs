using System.Numerics;

namespace Varnhold.Inventory;

/// <summary>An item whose icon sits in item slots with its own offset, turn and extra scale.</summary>
public class ItemUI : Outfit
{
    /// <summary>The icon's anchored position inside a slot.</summary>
    public Vector2 ItemOffsetPosition;

    /// <summary>The icon's turn about the screen axis, in degrees.</summary>
    public float ItemRotation;

    /// <summary>Extra scale: the icon is scaled by 1 + this.</summary>
    public float ItemSize;
}
