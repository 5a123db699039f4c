using nkast.Aether.Physics2D.Dynamics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Support;

/// <summary>A fight's state in one number: two runs that hash alike moved every body and dealt every blow alike.</summary>
internal static class FightHash
{
    /// <summary>The physics world the engine steps.</summary>
    public static World WorldOf(PhysicsSystem physics) =>
        (World)typeof(PhysicsSystem).GetProperty("World", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(physics)!;

    /// <summary>Every body's pose and velocities bit for bit, in the world's order, and every character's health.</summary>
    public static ulong Of(World world)
    {
        var h = 14695981039346656037UL;
        void Mix(float v)
        {
            h ^= BitConverter.SingleToUInt32Bits(v);
            h *= 1099511628211UL;
        }
        foreach (var b in world.BodyList)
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
        }
        return h;
    }
}
