using Varnhold.Battle;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Support;

/// <summary>Gives a player spawner one hero template for every class, as a registered asset.</summary>
internal static class TestHeroes
{
    private static int _next;

    public static void Use(PlayerSpawner spawner, SceneObject template)
    {
        var guid = "Tests/Heroes/" + _next++;
        Resources.Register(guid, template);
        var reference = new AssetReference { AssetGUID = guid };
        spawner.ArcherTemplate = reference;
        spawner.ThrowrTemplate = reference;
        spawner.WizardTemplate = reference;
        spawner.GunnerTemplate = reference;
    }
}
