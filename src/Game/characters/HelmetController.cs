using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>A helmet on a character's head. Only its durability is here so far; hits come with the helmets.</summary>
public class HelmetController : SceneComponent
{
    public float Durability;
}
