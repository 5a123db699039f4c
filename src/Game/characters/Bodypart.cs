using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>One piece of a character's stick figure. Only its kind is here so far; hits come with the full figure.</summary>
public class Bodypart : SceneComponent
{
    public BodypartType Type;
}
