namespace Varnhold.Content.Templates.Characters;

/// <summary>How a shooter's arms move when it shoots: the weapon in hand decides.</summary>
public enum ShotStyle
{
    /// <summary>Bows and crossbows: the weapon arm holds still while the other draws and lets go.</summary>
    Draw,

    /// <summary>Staves and rods: the weapon arm thrusts forward over the book hand.</summary>
    Cast,

    /// <summary>Wands and orbs: a snap of the wrist from a raised hand.</summary>
    Flick,

    /// <summary>Throwables: an overhand throw from behind the head.</summary>
    Throw,

    /// <summary>Guns: both hands on the gun and a kick at the shot.</summary>
    Gun,
}
