using System.Globalization;
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Stores.Gretchin;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>The goblin shop's building on a season map, beside a level with room around it.</summary>
public static class GretchinShopMapTemplate
{
    // The season's level the building stands beside: clear of its mines and its dungeon gate.
    public const int SEASON_LEVEL = 35;
    public const float SIZE = 220f;

    /// <summary>
    /// The building opens after its season's level, and never before the goblin button of the game-modes scene
    /// does, so that a tap on the open building always finds the shop.
    /// </summary>
    public static int UnlockLevel(int season) =>
        Math.Max(GretchinShopButton.DEFAULT_UNLOCK_AFTER_LEVEL, (season - 1) * SeasonsManager.LEVELS_PER_SEASON + SEASON_LEVEL);

    public static void Place(RectTransform map, int season)
    {
        var level = (season - 1) * SeasonsManager.LEVELS_PER_SEASON + SEASON_LEVEL;
        var rect = UIFactory.CreateRect("GretchinShop_" + season.ToString(CultureInfo.InvariantCulture), map);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(SIZE, SIZE);
        rect.AnchoredPosition = MineMapTemplates.Position(level);
        rect.SceneObject.AddComponent<Image>().Sprite = WorldArt.ShopOpen;
        rect.SceneObject.AddComponent<Button>();
        var shop = rect.SceneObject.AddComponent<GretchinShopMapObject>();
        shop.UnlockLevel = UnlockLevel(season);

        // The open building's life: a fire by the door, crates of goods and a bubble with a gem.
        shop.FireGO = Piece(rect, "Fire", EffectArt.Flame, 70, new Vector2(-SIZE * 0.42f, -SIZE * 0.3f));
        var boxes = UIFactory.CreateRect("Boxes", rect);
        boxes.AnchoredPosition = new Vector2(SIZE * 0.42f, -SIZE * 0.34f);
        Piece(boxes, "Box1", UiArt.Rounded, 54, Vector2.Zero).GetComponent<Image>()!.Color = new Color(0.55f, 0.36f, 0.2f);
        Piece(boxes, "Box2", UiArt.Rounded, 42, new Vector2(8, 46)).GetComponent<Image>()!.Color = new Color(0.62f, 0.42f, 0.24f);
        shop.Boxes = boxes.SceneObject;
        var bubble = Piece(rect, "PopupGO", UiArt.Rounded, 80, new Vector2(SIZE * 0.36f, SIZE * 0.52f));
        Piece(bubble.Transform, "Gem", UiArt.Gem, 46, Vector2.Zero);
        shop.PopupGO = bubble;

        var lockImage = UIFactory.CreateImage(rect, "Lock", new Vector2(80, 80), Color.White, CampaignArt.Lock);
        lockImage.RectTransform.AnchoredPosition = new Vector2(0, -SIZE * 0.2f);
        lockImage.RaycastTarget = false;
        shop.LockImage = lockImage;
    }

    private static Engine.Scenes.SceneObject Piece(Engine.Scenes.Transform parent, string name, Sprite sprite, float size, Vector2 at)
    {
        var image = UIFactory.CreateImage(parent, name, new Vector2(size), Color.White, sprite);
        image.RectTransform.AnchoredPosition = at;
        image.RaycastTarget = false;
        return image.SceneObject;
    }
}
