using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>Every projectile behaviour as a shot of its own, in the order the test scene's selector cycles them.</summary>
public static class BehaviourTemplates
{
    /// <summary>The shots; the first entry is empty: the plain shot of the kind selector.</summary>
    public static Projectile?[] All() =>
    [
        null, BlastTemplates.Bomb(), BlastTemplates.MultilifeFireball(), FlightTemplates.HomingArrow(), FlightTemplates.HomingOrb(),
        LightningTemplates.Ray(), FlightTemplates.SplitArrow(), FlightTemplates.BurstBomb(), FlightTemplates.RingOrb(),
        FlightTemplates.BouncingRock(), LightningTemplates.ChainBolt(), LightningTemplates.StrikeArrow(), FlightTemplates.PinwheelOrb(),
        FlightTemplates.GrowingOrb(), LightningTemplates.OrbitalArrow(), LightningTemplates.ElectroRay(), FlightTemplates.HomingFireball(),
        FlightTemplates.RegionOrb(), FlightTemplates.SpiralBomb(), FlightTemplates.DroppingOrb(),
    ];

    /// <summary>The names of <see cref="All"/>, keys of the translation tables.</summary>
    public static readonly string[] Names =
    [
        "No behaviour", "Explosion", "Multi-life fireball", "Homing arrow", "Homing orb", "Magic ray", "Split arrows", "Burst",
        "Ring", "Bounce", "Chain lightning", "Lightning strike", "Pinwheel", "Growing orb", "Orbital beam", "Electro ray",
        "Homing fireball", "Region orb", "Spiral", "Drops on the way",
    ];
}
