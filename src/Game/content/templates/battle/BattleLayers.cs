using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Battle;

/// <summary>
/// The battle's collision matrix: the backdrop and "IgnoreAll" collide with nothing, dead bodies and their hands
/// fall through the living, and fallen helmets lie on the ground without catching shots.
/// </summary>
public static class BattleLayers
{
    public static void Apply()
    {
        IgnoreAll("Background");
        IgnoreAll("IgnoreAll");
        Ignore("Deadbodies", "Characters");
        Ignore("FrozenDeadbodies", "Characters");
        Ignore("DeadmanHands", "Characters");
        Ignore("DeadmanHands", "Projectiles");
        Ignore("FrozenDeadmanHands", "Characters");
        Ignore("DeadmanPlatform", "Characters");
        Ignore("DeadmanPlatform", "Projectiles");
        Ignore("DeadmanCharactersIgnore", "Characters");
        Ignore("FallenHelmets", "Projectiles");
        Ignore("FallenHelmets", "Characters");
        Ignore("CharactersAndProjectilesIgnore", "Characters");
        Ignore("CharactersAndProjectilesIgnore", "Projectiles");
    }

    private static void IgnoreAll(string layer)
    {
        var a = Layers.NameToLayer(layer);
        for (var b = 0; b < 32; b++)
        {
            Physics2D.IgnoreLayerCollision(a, b);
        }
    }

    private static void Ignore(string a, string b) => Physics2D.IgnoreLayerCollision(Layers.NameToLayer(a), Layers.NameToLayer(b));
}
