using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>The colour a blade or spear shows after biting into a target: its character's blood, else the collider's, drawn at a random point.</summary>
public static class BloodTint
{
    public static Color Of(SceneObject target)
    {
        if ((target.GetComponent<Bodypart>()?.Character?.StickmanBodyparts?.BloodColor
            ?? target.GetComponentInParent<ColliderBlood>(true)?.BloodColor) is not { } c)
        {
            return Color.White;
        }
        var t = GameRandom.Value;
        return c.Mode switch
        {
            MinMaxColorMode.TwoColors => Color.Lerp(c.ColorMin, c.ColorMax, t),
            MinMaxColorMode.Gradient or MinMaxColorMode.RandomColor => c.Gradient?.Evaluate(t) ?? c.ColorMin,
            _ => c.ColorMin,
        };
    }

    public static bool IsFlesh(ColliderMaterial? material) => material is { Type: ColliderMaterialType.Flesh };
}
