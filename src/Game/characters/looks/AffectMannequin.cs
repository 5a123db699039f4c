/*
 * Keeps overlay sprites for a character's body parts and finds them by part type and object name.
 * SetBodypart builds or realigns an overlay holder with a sprite child, copying the part's
 * placement and deriving its drawing order. GetBodypart later looks the entry up in Parts and
 * returns the renderers beneath its holder. Both use Find, so a holder's name must stay equal to
 * its part's object name.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Looks;

/// <summary>Overlay sprites per body part for a state look (frozen, shocked).</summary>
public class AffectMannequin : SceneComponent
{
    /// <summary>The overlay of one body part; its object is named like the part's object.</summary>
    public sealed class InternalBodypart
    {
        public string Name = "";
        public BodypartType Type;
        public SceneObject? SceneObject;
    }

    public List<InternalBodypart> Parts = [];

    /// <summary>A new list of the overlay sprites made for that body part; empty when there are none.</summary>
    public List<SpriteRenderer> GetBodypart(Bodypart part)
    {
        var entry = Find(part);
        return entry?.SceneObject is { } o ? o.GetComponentsInChildren<SpriteRenderer>(true) : [];
    }

    private InternalBodypart? Find(Bodypart part)
    {
        // The type alone is not enough, as several parts can share one, such as Other; the object
        // name tells them apart. The first match wins, and entries without an object are skipped.
        foreach (var p in Parts)
        {
            if (p.Type == part.Type && p.SceneObject is not null && p.SceneObject.Name == part.SceneObject.Name)
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>Authoring aid: builds (or refreshes) the overlay entry of one body part; the caller adds it.</summary>
    public InternalBodypart? SetBodypart(Bodypart? bodypart)
    {
        // Parts is not changed here. A matching entry only lends its holder, and the result is a
        // new entry object in either case.
        if (bodypart is null)
        {
            return null;
        }
        SceneObject holder;
        SpriteRenderer? renderer;
        if (Find(bodypart) is { SceneObject: { } existing })
        {
            holder = existing;
            renderer = existing.GetComponentInChildren<SpriteRenderer>(true);
        }
        else
        {
            holder = new SceneObject("", Transform);
            renderer = new SceneObject("Sprite", holder.Transform).AddComponent<SpriteRenderer>();
        }
        holder.Name = bodypart.SceneObject.Name;
        // Position and rotation are copied in world space, but scale is copied as the local value,
        // so the holder's parent scale still applies to it.
        holder.Transform.Position = bodypart.Transform.Position;
        holder.Transform.Rotation = bodypart.Transform.Rotation;
        holder.Transform.LocalScale = bodypart.Transform.LocalScale;
        var source = bodypart.GetComponent<SpriteRenderer>();
        if (renderer is not null && source is not null)
        {
            renderer.SceneObject.Name = "Sprite";
            renderer.SortingLayerName = source.SortingLayerName;
            // A torso drawn at order 12 gives its overlay 12 + 750 = 762. Without a source sprite
            // the overlay's sorting is left as it is.
            renderer.SortingOrder = source.SortingOrder + SortingOffset(bodypart.Type);
        }
        // The label shows the part's own order, not the overlay's raised one, and 0 when the part
        // has no sprite.
        var order = source?.SortingOrder ?? 0;
        var name = bodypart.Type == BodypartType.Other
            ? bodypart.Type + " [" + bodypart.SceneObject.Name + "] "
            : bodypart.Type + "\t Layer: " + order;
        return new InternalBodypart { Name = name, Type = bodypart.Type, SceneObject = holder };
    }

    /// <summary>
    /// Offsets are added to the part's order. For parts of equal order, the left leg's overlay
    /// (1090) lies over the torso's (750), and the right leg's (500) beneath it. Types not listed
    /// get 999.
    /// </summary>
    private static int SortingOffset(BodypartType type) => type switch
    {
        BodypartType.Head => 800,
        BodypartType.Body or BodypartType.Torso => 750,
        BodypartType.Arm or BodypartType.ArmPart or BodypartType.LArm or BodypartType.LArmPart or BodypartType.RArm
            or BodypartType.RArmPart => 250,
        BodypartType.LLeg => 1090,
        BodypartType.LLegPart => 900,
        BodypartType.RLeg => 500,
        BodypartType.RLegPart => 400,
        _ => 999,
    };
}
