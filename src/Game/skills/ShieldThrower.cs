using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>The skill that throws a character's shield. Only the hand-back is here so far.</summary>
public class ShieldThrower : SceneComponent
{
    /// <summary>Times the shield came back.</summary>
    public int Returns { get; private set; }

    /// <summary>Gives the thrown shield back to its holder.</summary>
    public virtual void ReturnShield() => Returns++;
}
