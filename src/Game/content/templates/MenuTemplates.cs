using Varnhold.Content.Art;
using Varnhold.Core.Templates;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Templates;

/// <summary>Objects of the menus: mail with its badge, the inventory bag, the goblin's shop and the mines per season.</summary>
public static class MenuTemplates
{
    /// <summary>The number of seasons with mines and dungeons: every playable one.</summary>
    public const int SEASONS = Progression.SeasonsManager.MaxPlayableSeason;

    public static SceneObject MailWithNotification() => Picture("MailWithNotification", WorldArt.Mail);

    public static SceneObject BagObject() => Picture("BagObject", WorldArt.Bag);

    public static SceneObject GretchinShopClosed() => Picture("GretchinShopClosed", WorldArt.ShopClosed);

    public static SceneObject GretchinShopOpened() => Picture("GretchinShopOpened", WorldArt.ShopOpen);

    public static TemplatesManager.MinesAndDungeonsHolder[] MinesAndDungeons()
    {
        var holders = new TemplatesManager.MinesAndDungeonsHolder[SEASONS];
        for (var s = 1; s <= SEASONS; s++)
        {
            holders[s - 1] = new TemplatesManager.MinesAndDungeonsHolder
            {
                GoldMineOpen = Picture("GoldMineOpen", MineArt.GoldMine(s, true)),
                GoldMineClosed = Picture("GoldMineClosed", MineArt.GoldMine(s, false)),
                CrystalsMineOpen = Picture("CrystalsMineOpen", MineArt.CrystalsMine(s, true)),
                CrystalsMineClosed = Picture("CrystalsMineClosed", MineArt.CrystalsMine(s, false)),
                DungeonOpen = UiPicture("DungeonOpen", MineArt.Dungeon(s, true)),
                DungeonClosed = UiPicture("DungeonClosed", MineArt.Dungeon(s, false)),
            };
        }
        return holders;
    }

    private static SceneObject Picture(string name, Sprite sprite)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<SpriteRenderer>().Sprite = sprite;
        return root;
    }

    // The dungeon's picture is shown on the end screens' canvases, so it is an image, not a world sprite.
    private static SceneObject UiPicture(string name, Sprite sprite)
    {
        var root = SceneObject.CreateTemplate(name);
        root.UseTransform<RectTransform>().SizeDelta = new System.Numerics.Vector2(240, 240);
        var image = root.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return root;
    }
}
