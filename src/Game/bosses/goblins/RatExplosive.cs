using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Bosses.Goblins;

/// <summary>How a rat carries its explosive: a clone of the item's template hanging at its shoot point.</summary>
public static class RatExplosive
{
    public static SceneObject? Carry(Character rat, Outfit? explosive)
    {
        if (explosive?.FinalTemplate is not { } template || rat is not CharacterShooter { ShootPoint: { } point }
            || rat.Equipment is not { } equipment)
        {
            return null;
        }
        var clone = equipment.SpawnTemplate(point, template, true);
        clone?.Transform.ResetScaleToTemplate();
        return clone;
    }
}
