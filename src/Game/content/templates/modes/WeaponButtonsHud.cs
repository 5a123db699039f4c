using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Templates.Modes;

/// <summary>
/// The weapon switch row at the bottom left of the battle HUD: three square buttons, each with a rarity frame, the
/// item's icon, the selection outline and the arrows-left counter in its corner.
/// </summary>
public static class WeaponButtonsHud
{
    public const float BUTTON = 130f;
    public const float GAP = 20f;

    /// <summary>The row following the hero of <paramref name="spawner"/>; the two-player kind counts per battle.</summary>
    public static WeaponChangeButtons Build(Transform root, PlayerSpawner spawner, bool hotseat = false, bool right = false)
    {
        var rect = HudKit.Box(root, "WeaponChangeButtons", new Vector2(right ? 1f : 0f, 0f), new Vector2(BUTTON * 3f + GAP * 2f, BUTTON),
            new Vector2(right ? -40f : 40f, 40f));
        var o = rect.SceneObject;
        // Authored inactive so the row is wired before it wakes.
        o.SetActive(false);
        var row = hotseat ? o.AddComponent<WeaponChangeButtonsHotseat>() : o.AddComponent<WeaponChangeButtons>();
        row.ConnectedSpawner = spawner;
        row.Slot1 = Slot(rect, "Slot1", 0);
        row.Slot2 = Slot(rect, "Slot2", 1);
        row.Slot3 = Slot(rect, "Slot3", 2);
        o.SetActive(true);
        return row;
    }

    private static WeaponSlotController Slot(Transform row, string name, int index)
    {
        var (outline, button) = HudKit.RowButton(row, name, BUTTON, GAP, index, Color.White, UiArt.Rounded, new Vector2(0f, 0.5f));
        var rect = outline.RectTransform;
        var slot = outline.SceneObject.AddComponent<WeaponSlotController>();
        slot.Button = button;
        slot.BlackOutline = outline;

        var rarity = UIFactory.CreateImage(rect, "Rarity", new Vector2(BUTTON - 12f), UiArt.Neutral, UiArt.Rounded);
        rarity.RaycastTarget = false;
        slot.RarityImage = rarity;
        var inner = UIFactory.CreateImage(rarity.Transform, "RarityInner", new Vector2(BUTTON - 24f), UiArt.Window, UiArt.Rounded);
        inner.RaycastTarget = false;
        slot.RarityInnerImage = inner;

        var holder = UIFactory.CreateRect("ItemHolder", inner.Transform);
        holder.SizeDelta = new Vector2(BUTTON - 40f);
        var item = UIFactory.CreateImage(holder, "ItemImage", new Vector2(BUTTON - 40f), Color.White);
        item.RaycastTarget = false;
        slot.ItemImage = item;

        var counter = UIFactory.CreateImage(rect, "CounterHolder", new Vector2(64f, 40f), new Color(0f, 0f, 0f, 0.7f), UiArt.Rounded);
        counter.RaycastTarget = false;
        counter.RectTransform.AnchorMin = counter.RectTransform.AnchorMax = new Vector2(1f, 0f);
        counter.RectTransform.AnchoredPosition = new Vector2(-26f, 16f);
        slot.CounterHolder = counter.SceneObject;
        slot.CounterTF = UiKit.Label(counter.Transform, "Counter", "", new Vector2(64f, 40f), Vector2.Zero, 30);
        slot.CounterTF.Bold = true;
        return slot;
    }
}
