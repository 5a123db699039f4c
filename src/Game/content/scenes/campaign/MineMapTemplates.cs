/*
 * Puts a season's mines on its map. Place loads the season's Mine assets and Build turns each into
 * a button with a MineObject, whose fields receive the lock, bubble and hand. Position and Picture
 * are public: the goblin shop's building also takes its place from Position, so a change there
 * moves it as well.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Content;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>The season's mines on its map: each beside the level it stands on, with its lock, bubble and hand.</summary>
public static class MineMapTemplates
{
    /// <summary>
    /// The lock, bubble, hand and caption offsets are fractions of this size, so they scale with
    /// it; their own sizes do not.
    /// </summary>
    public const float SIZE = 210f;

    /// <summary>Where a mine stands on the map: beside its level, on the side of the path with room.</summary>
    public static Vector2 Position(int level)
    {
        // Turns a level counted from 1 over the whole game into an index from 0 within its season;
        // a season's first level gives 0.
        var i = (level - 1) % SeasonsManager.LEVELS_PER_SEASON;
        var y = SeasonMapTemplates.NodeY(i);
        // A low node gets its mine 250 above it, any other 250 below: y = -100 gives 150, while y
        // = 0 gives -250. At exactly -40 the mine goes below.
        return new Vector2(SeasonMapTemplates.NodeX(i) + 30f, y < -40f ? y + 250f : y - 250f);
    }

    /// <summary>A mine's picture of a season, open or closed.</summary>
    public static Sprite Picture(MinesManager.MineType type, int season, bool open)
    {
        // Seasons past the last one with art reuse its picture, and anything under 1 uses the
        // first.
        var s = Math.Clamp(season, 1, MineArt.SeasonRock.Length);
        // Any type other than Gold gets the crystals picture, so a new type needs its own case
        // here.
        return type == MinesManager.MineType.Gold ? MineArt.GoldMine(s, open) : MineArt.CrystalsMine(s, open);
    }

    /// <summary>Puts the season's authored mines on its map.</summary>
    public static void Place(RectTransform map, int season)
    {
        var folder = MineFiles.ROOT + "Season_" + season.ToString(CultureInfo.InvariantCulture);
        foreach (var asset in Resources.LoadAll<DataAsset>(folder))
        {
            // The folder is loaded as general data assets, so those of other types are skipped.
            if (asset is Mine mine)
            {
                Build(map, mine, season);
            }
        }
    }

    private static void Build(RectTransform map, Mine mine, int season)
    {
        var rect = UIFactory.CreateRect("Mine_" + mine.OnLevel.ToString(CultureInfo.InvariantCulture), map);
        // Anchored to the middle of the map's left edge, the origin that Position's coordinates
        // are measured from.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(SIZE, SIZE);
        rect.AnchoredPosition = Position(mine.OnLevel);
        var picture = rect.SceneObject.AddComponent<Image>();
        picture.Sprite = Picture(mine.MineType, season, true);
        rect.SceneObject.AddComponent<Button>();
        var obj = rect.SceneObject.AddComponent<MineObject>();
        obj.UnlockLevel = mine.OnLevel;

        var lockImage = UIFactory.CreateImage(rect, "Lock", new Vector2(80, 80), Color.White, CampaignArt.Lock);
        lockImage.RectTransform.AnchoredPosition = new Vector2(0, -SIZE * 0.2f);
        lockImage.RaycastTarget = false;
        obj.LockImage = lockImage;

        var bubble = UIFactory.CreateImage(rect, "PopupHolder", new Vector2(86, 86), Color.White, UiArt.Rounded);
        bubble.RectTransform.AnchoredPosition = new Vector2(SIZE * 0.34f, SIZE * 0.5f);
        bubble.RaycastTarget = false;
        var icon = UIFactory.CreateImage(bubble.RectTransform, "PopupImage", new Vector2(42, 42), Color.White, UiArt.Coin);
        icon.RaycastTarget = false;
        obj.PopupHolder = bubble.SceneObject;
        obj.PopupImage = icon;
        obj.PopupImageRect = icon.RectTransform;
        // The bubble's icon starts as a coin for both kinds of mine; the sprite that matches the
        // type is kept here.
        obj.CurrencySprite = mine.MineType == MinesManager.MineType.Gold ? UiArt.Coin : UiArt.Gem;
        obj.NoConnectionSprite = MiscIconsArt.Wifi;

        var hand = UIFactory.CreateImage(rect, "TutorialHand", new Vector2(80, 80), Color.White, CampaignArt.Marker);
        hand.RectTransform.AnchoredPosition = new Vector2(0, SIZE * 0.75f);
        hand.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        obj.TutorialHand = hand.SceneObject;

        // The caption's centre is 117.6 below the middle, just under the picture's lower edge at
        // 105.
        var caption = UiKit.Label(rect, "Level", mine.OnLevel.ToString(CultureInfo.InvariantCulture), new Vector2(120, 44), new Vector2(0, -SIZE * 0.56f), 30);
        caption.Color = Palette.Outline;
    }
}
