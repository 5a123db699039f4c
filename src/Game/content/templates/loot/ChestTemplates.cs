using Varnhold.Content.Art;
using Varnhold.Engine.Content;
using Varnhold.Loot;

namespace Varnhold.Content.Templates.Loot;

/// <summary>The authored chests with their drawn looks.</summary>
public static class ChestTemplates
{
    /// <summary>Loads the chest files and dresses each with the art of its kind.</summary>
    public static DataAsset[] Definitions()
    {
        var boxes = LootBoxFiles.LoadAll();
        var assets = new DataAsset[boxes.Count];
        for (var i = 0; i < boxes.Count; i++)
        {
            Dress(boxes[i]);
            assets[i] = boxes[i];
        }
        return assets;
    }

    public static void Dress(LootBox box)
    {
        box.ChestSprite = ChestArt.Icon(box._LootBoxType);
        box.ChestFrameSprites.ChestBase = ChestArt.Base(box._LootBoxType);
        box.ChestFrameSprites.ChestFrames[0] = ChestArt.Lid(box._LootBoxType);
    }
}
