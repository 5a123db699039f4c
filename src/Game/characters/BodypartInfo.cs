using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>What a body part is made of and how it hangs in its chain.</summary>
public sealed class BodypartInfo
{
    public SpriteRenderer? Sprite;
    public Body2D? RigidBody;
    public Collider2D? Collider;

    /// <summary>The type of the part this one hangs from; None for the root of a chain.</summary>
    public BodypartType PreviousPartType;

    public List<BodypartType> NextPartsTypes = [];

    /// <summary>For a bone with its own collider, the part it belongs to.</summary>
    public Bodypart? PartOwner;

    /// <summary>Bones of a skinned sprite; they follow the part onto the dead layers.</summary>
    public List<Transform> PartExtensions = [];
}
