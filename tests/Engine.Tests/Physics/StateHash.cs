/*
 * Folds physics state into one number, so that tests can compare whole runs with a single
 * equality. Values must be mixed in the same order in both runs, and helpers must take the struct
 * by ref, or they change a copy.
 */
using Varnhold.Engine.Physics;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>FNV-1a over exact bits: two runs that differ anywhere give different hashes.</summary>
internal struct StateHash
{
    public ulong Value = 14695981039346656037UL;

    public StateHash()
    {
    }

    /// <summary>
    /// The cast to uint keeps a negative value from filling the upper 32 bits by sign extension.
    /// </summary>
    public void Mix(int v) => Value = (Value ^ (uint)v) * 1099511628211UL;

    /// <summary>Every body's pose and velocity.</summary>
    public void MixBodies(PhysicsSystem physics)
    {
        foreach (var body in physics.Bodies)
        {
            Mix(BitConverter.SingleToInt32Bits(body.Position.X));
            Mix(BitConverter.SingleToInt32Bits(body.Position.Y));
            Mix(BitConverter.SingleToInt32Bits(body.Rotation));
            Mix(BitConverter.SingleToInt32Bits(body.Velocity.X));
            Mix(BitConverter.SingleToInt32Bits(body.Velocity.Y));
            Mix(BitConverter.SingleToInt32Bits(body.AngularVelocity));
        }
    }
}
