using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>
/// The hero's stats panel: six figures in a column, each with its icon and an information button, and the popup
/// that opens beside a button with its groups of rows. The inventory and pets screens place it in their own layout.
/// </summary>
public static class StatsPanelTemplates
{
    public const float WIDTH = 340f;
    public const float ROW = 72f;
    private const float POPUP_WIDTH = 470f;
    private const float ROW_POP_TIME = 0.25f;
    private const float ROW_POP_STAGGER = 0.05f;
    private static readonly ParameterType[] _figures =
        [ParameterType.Damage, ParameterType.Armor, ParameterType.CritDamage, ParameterType.CritChance, ParameterType.HPRegen, ParameterType.MPRegen];

    /// <summary>The panel under a parent at an anchored position; a flipped panel (at the right edge) opens its popup to the left.</summary>
    public static StatsController Build(Transform parent, Vector2 position, bool flipped)
    {
        var panel = UiKit.Panel(parent, "StatsPanel", new Vector2(WIDTH, ROW * _figures.Length + 30f), UiArt.Window, position);
        var stats = panel.SceneObject.AddComponent<StatsController>();
        stats.ParentHolder = panel.Transform;
        stats.isFlipped = flipped;
        var texts = new Text[_figures.Length];
        for (var i = 0; i < _figures.Length; i++)
        {
            texts[i] = Figure(panel.Transform, i, new Vector2(0f, (_figures.Length - 1) * ROW / 2f - i * ROW), flipped);
        }
        stats.DamageText = texts[0];
        stats.DefenseText = texts[1];
        stats.CriticalDamageText = texts[2];
        stats.CriticalChanceText = texts[3];
        stats.HealthRegenText = texts[4];
        stats.ManaRegenText = texts[5];
        Popup(stats, panel.Transform);
        var hint = panel.SceneObject.AddComponent<Varnhold.Tutorial.StatsTutorial>();
        hint.DamageRow = panel.Transform.Find(ParameterType.Damage + "Row") as RectTransform;
        hint.DefenseRow = panel.Transform.Find(ParameterType.Armor + "Row") as RectTransform;
        stats.StatsTutorial = hint;
        return stats;
    }

    // Icon, figure, and the round button that explains it; a flipped panel has its buttons on the left, so the
    // popup that opens leftwards from a button stays on screen. The rows pop in one after another each time the
    // items page shows.
    private static Text Figure(Transform panel, int index, Vector2 position, bool flipped)
    {
        var type = _figures[index];
        var inner = (WIDTH - 30f) / 2f;
        var shift = flipped ? 66f : 0f;
        var row = UIFactory.CreateRect(type + "Row", panel);
        row.SizeDelta = new Vector2(WIDTH - 30f, ROW - 8f);
        row.AnchoredPosition = position;
        PopIn.Add(row.SceneObject, 0.6f, ROW_POP_TIME, index * ROW_POP_STAGGER, false);
        var icon = UIFactory.CreateImage(row, "Icon", new Vector2(56, 56), Color.White, Icon(type));
        icon.RectTransform.AnchoredPosition = new Vector2(-inner + 32f + shift, 0f);
        icon.RaycastTarget = false;
        var value = UiKit.Label(row, "Value", "", new Vector2(180, ROW - 8f), new Vector2(-10f + shift, 0f), 40, TextAnchor.MiddleLeft);
        // A sign, not a letter: it reads the same in every language.
        var info = UiKit.Button(row, "?", new Vector2(54, 54), UiArt.Header, new Vector2(flipped ? -inner + 30f : inner - 30f, 0f), 36, false);
        var button = info.SceneObject.AddComponent<StatsButtonInfo>();
        button.ParameterType = type;
        button.Button = info;
        return value;
    }

    private static Sprite? Icon(ParameterType type)
    {
        var all = ParameterIconsArt.Parameters;
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Type == type)
            {
                return all[i].Sprite;
            }
        }
        return null;
    }

    // The popup window grows with its groups; a group is a header over its rows.
    private static void Popup(StatsController stats, Transform panel)
    {
        var window = UiKit.Panel(panel, "StatsInfoWindow", new Vector2(POPUP_WIDTH, 100), UiArt.Header).RectTransform;
        window.Pivot = new Vector2(0f, 1f);
        var layout = window.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(20, 20, 14, 14);
        layout.Spacing = 6;
        var fitter = window.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        stats.StatsInfoWindow = window;
        stats.TextHolderGroup = window;

        var group = UIFactory.CreateRect("InventoryStatsBase", window);
        group.SizeDelta = new Vector2(POPUP_WIDTH - 40, 60);
        var groupLayout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        groupLayout.Spacing = 4;
        group.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var template = group.SceneObject.AddComponent<InventoryStatsBase>();
        template.HeaderText = UiKit.Label(group, "Header", "", new Vector2(POPUP_WIDTH - 40, 56), Vector2.Zero, 40);
        template.HeaderText.Color = UiArt.Gold;

        var row = UIFactory.CreateRect("InventoryStatsInfo", group);
        row.SizeDelta = new Vector2(POPUP_WIDTH - 40, 46);
        var info = row.SceneObject.AddComponent<InventoryStatsInfo>();
        info.StatText = UiKit.Label(row, "Stat", "", new Vector2(300, 46), new Vector2(-65, 0), 32, TextAnchor.MiddleLeft);
        info.ValueText = UiKit.Label(row, "Value", "", new Vector2(130, 46), new Vector2(150, 0), 32, TextAnchor.MiddleRight);
        row.SceneObject.SetActive(false);
        template.StatTemplate = info;
        group.SceneObject.SetActive(false);
        stats.InventoryStatsBase = template;
    }
}
