/*
 * Builds the row of skill buttons and hands it to a SkillsButtonsHolder that is tied to a player
 * spawner. Build sizes the row for the number of equipped skills and calls Button once per slot;
 * Button stacks the pictures through Picture and stores them in a SkillButtonController. This code
 * sets only the starting look, while icons, fill amounts, flags and costs are left to those
 * components.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;

namespace Varnhold.Content.Templates.Modes;

/// <summary>
/// The skill row at the bottom right of the battle HUD: one round button per equipped skill slot, with the skill's
/// icon, the sweep of its active time and cooldown, its cost under it and the flags for silence and a short purse.
/// </summary>
public static class SkillButtonsHud
{
    /// <summary>
    /// Button size and gap enter both the row's width in Build and the placing in HudKit.RowButton,
    /// so the two stay in step. Three buttons, for example, take 150 * 3 + 24 * 2 = 498.
    /// </summary>
    public const float BUTTON = 150f;
    public const float GAP = 24f;

    /// <summary>
    /// Drawn when the first button is built and then shared by later buttons and later rows, so the
    /// glyph is made once.
    /// </summary>
    private static Sprite? _silenced;

    /// <summary>The row following the hero of <paramref name="spawner"/>.</summary>
    public static SkillsButtonsHolder Build(Transform root, PlayerSpawner spawner, Vector2? at = null)
    {
        const int COUNT = OutfitsManager.EquippedSkillsCount;
        var rect = HudKit.Box(root, "SkillsButtonsHolder", new Vector2(1f, 0f), new Vector2(BUTTON * COUNT + GAP * (COUNT - 1), BUTTON + 50f),
            at ?? new Vector2(-40f, 30f));
        var o = rect.SceneObject;
        // The row is switched off while it is wired and on again after the loop, so the holder is
        // never active with a missing spawner or with empty slots in Skills.
        o.SetActive(false);
        var holder = o.AddComponent<SkillsButtonsHolder>();
        holder.ConnectedSpawner = spawner;
        holder.Skills = new SkillButtonController[COUNT];
        for (var i = 0; i < COUNT; i++)
        {
            holder.Skills[i] = Button(rect, "Skill" + (i + 1), i);
        }
        o.SetActive(true);
        return holder;
    }

    private static SkillButtonController Button(Transform row, string name, int index)
    {
        var (back, button) = HudKit.RowButton(row, name, BUTTON, GAP, index, UiArt.Window, CampaignArt.Dot, new Vector2(0f, 1f));
        var rect = back.RectTransform;
        var skill = back.SceneObject.AddComponent<SkillButtonController>();
        skill.Button = button;

        skill.Icon = Picture(rect, "Icon", BUTTON - 30f, Color.White);
        // Same size and centre as the icon, 120 of the button's 150, so the vertical fill covers
        // the icon and leaves the rim free.
        var blocker = Picture(rect, "Blocker", BUTTON - 30f, new Color(0.15f, 0.15f, 0.18f, 1f));
        blocker.Type = ImageType.Filled;
        blocker.FillMethod = FillMethod.Vertical;
        skill.Blocker = blocker;
        var filler = Picture(rect, "Filler", BUTTON, Color.White);
        filler.Sprite = CampaignArt.Dot;
        filler.Type = ImageType.Filled;
        filler.FillMethod = FillMethod.Radial360;
        filler.FillOrigin = 2;
        // Starts empty, so a fresh button shows no sweep before its controller sets an amount.
        filler.FillAmount = 0f;
        skill.Filler = filler;

        var silenced = Picture(rect, "Silenced", BUTTON * 0.5f, UiArt.Danger);
        silenced.Sprite = _silenced ??= IconFactory.Make("hud_silenced", static p => MarkGlyphs.Slash(p, Palette.White));
        silenced.SceneObject.SetActive(false);
        skill.SilancedImage = silenced;
        var flag = Picture(rect, "NotEnough", 44f, UiArt.Danger);
        flag.Sprite = CampaignArt.Dot;
        // Puts the flag 57 to the right of and above the centre. Being 44 wide it reaches 79,
        // slightly past the button's edge at 75, so it reads as a badge on the corner.
        flag.RectTransform.AnchoredPosition = new Vector2(BUTTON * 0.38f, BUTTON * 0.38f);
        flag.SceneObject.SetActive(false);
        skill.NotEnoughRequirementImage = flag;

        var cost = UIFactory.CreateRect("Requirement", rect);
        // Anchored to the bottom edge with a negative offset, so the cost hangs under the button;
        // the extra 50 in the row's height in Build is there for it.
        cost.AnchorMin = cost.AnchorMax = new Vector2(0.5f, 0f);
        cost.SizeDelta = new Vector2(BUTTON, 44f);
        cost.AnchoredPosition = new Vector2(0f, -26f);
        cost.SceneObject.AddComponent<HorizontalLayoutGroup>().ChildAlignment = TextAnchor.MiddleCenter;
        skill.RequirementText = UiKit.Label(cost, "Cost", "", new Vector2(BUTTON, 44f), Vector2.Zero, 32);
        skill.RequirementText.Bold = true;
        return skill;
    }

    /// <summary>
    /// Makes a square, centred picture that ignores raycasts, since the pictures lie over the
    /// button and would otherwise catch its clicks.
    /// </summary>
    private static Image Picture(Transform parent, string name, float size, Color color)
    {
        var image = UIFactory.CreateImage(parent, name, new Vector2(size), color);
        image.RaycastTarget = false;
        return image;
    }
}
