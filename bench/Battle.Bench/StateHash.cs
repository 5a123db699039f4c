using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bench.Battle;

/// <summary>
/// A hash of a fight's state: every body's pose and velocities bit for bit in the world's order, every character's
/// health and death. Equal before and after a change, the change left the fight as it was.
/// </summary>
internal static class StateHash
{
    public static ulong Of(PhysicsSystem physics)
    {
        var hash = 14695981039346656037UL;
        void Mix(float value)
        {
            hash ^= BitConverter.SingleToUInt32Bits(value);
            hash *= 1099511628211UL;
        }
        foreach (var b in physics.World.BodyList)
        {
            Mix(b.Position.X);
            Mix(b.Position.Y);
            Mix(b.Rotation);
            Mix(b.LinearVelocity.X);
            Mix(b.LinearVelocity.Y);
            Mix(b.AngularVelocity);
        }
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            Mix(c.HP.Value);
            Mix(c.IsDead ? 1f : 0f);
        }
        return hash;
    }
}
