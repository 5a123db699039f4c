using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Mummies;

/// <summary>How the pieces of a breaking sarcophagus or coffin fly: up and away from its middle, spinning outwards.</summary>
public static class MummyShell
{
    public const float MIN_IMPULSE = 10f;
    public const float MAX_IMPULSE = 25f;
    public const float MIN_TORQUE = 0.1f;
    public const float MAX_TORQUE = 0.5f;

    /// <summary>Throws a piece that the base break has freed; pieces that stay (inactive, no body, marked to skip) are left.</summary>
    public static void Fling(Character owner, Bodypart? part)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        var right = part.Transform.Position.X > owner.Transform.Position.X;
        var side = right ? Vector2.UnitX : -Vector2.UnitX;
        body.AddForce((side + Vector2.UnitY) * GameRandom.Range(MIN_IMPULSE, MAX_IMPULSE), ForceMode2D.Impulse);
        var torque = GameRandom.Range(MIN_TORQUE, MAX_TORQUE);
        body.AddTorque(right ? -torque : torque, ForceMode2D.Impulse);
    }
}
