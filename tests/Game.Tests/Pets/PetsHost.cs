using Varnhold.Content.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Pets;

namespace Varnhold.Game.Tests.Pets;

/// <summary>The outfits manager and the pets manager started as the start scene starts them, on one save file that survives restarts.</summary>
internal sealed class PetsHost : IDisposable
{
    private readonly OutfitsHost _outfits = new();

    public PetsHost() => StartPets();

    public Core.GameHost Game => _outfits.Game;

    public void QuitAndRestart()
    {
        _outfits.QuitAndRestart();
        StartPets();
    }

    private static void StartPets()
    {
        var holder = new SceneObject("Pets");
        SceneObject.KeepAcrossLoads(holder);
        StartScene.AddManager<PetsManager>(holder).Init();
    }

    public void Dispose() => _outfits.Dispose();
}
