using Varnhold.Characters;
using Varnhold.Characters.Looks;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Characters;

/// <summary>
/// The frozen and shocked looks of a stick figure: per body part a copy of the part's own shape in ice or in a
/// spark colour, drawn over the part while the state lasts. The looks wait switched off under the figure; the ice
/// and lightning reactions copy them onto the parts.
/// </summary>
public static class StateLooks
{
    public static readonly Color FrozenTint = Palette.Light(Palette.Ice, 0.35f).WithAlpha(0.85f);
    public static readonly Color ShockedTint = Palette.Light(Palette.Lightning, 0.4f).WithAlpha(0.8f);

    /// <summary>Gives the figure's registry both looks, built from the parts now under the root.</summary>
    public static void Add(SceneObject root, StickmanBodyparts registry)
    {
        registry.FrozenMannequin = Look(root, "FrozenMannequin", FrozenTint);
        registry.ShockedMannequin = Look(root, "ShockedMannequin", ShockedTint);
    }

    private static AffectMannequin Look(SceneObject root, string name, Color tint)
    {
        var o = new SceneObject(name, root.Transform);
        var mannequin = o.AddComponent<AffectMannequin>();
        foreach (var part in root.GetComponentsInChildren<Bodypart>(true))
        {
            if (mannequin.SetBodypart(part) is not { SceneObject: { } holder } entry)
            {
                continue;
            }
            mannequin.Parts.Add(entry);
            if (holder.GetComponentInChildren<SpriteRenderer>(true) is { } overlay && part.GetComponent<SpriteRenderer>() is { } source)
            {
                overlay.Sprite = source.Sprite;
                overlay.Color = tint;
            }
        }
        // Never drawn where it stands: only its copies on the parts are.
        o.SetActive(false);
        return mannequin;
    }
}
