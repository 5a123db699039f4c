/*
 * Charges for entering a mode, with food priced by the mode's settings and gems priced on the
 * button. OnCreate writes the prices and takes over the click. OnClickHandle then passes through a
 * fixed order: lock, price, balances, payment, and only then LoadScene. A failure on the way ends
 * with a popup and no entry, and food already taken is returned if the gems are refused.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>A mode's play button: it takes the mode's food and the button's gems, then enters the mode.</summary>
public sealed class GameModesPlayRequirement : SceneComponent
{
    public const string NOT_ENOUGH_TEXT = "You need more supplies to Play!";

    public int CrystalsNeeded = 50;
    public GameMode Mode;
    public Text? FoodText;
    public Text? CrystalText;
    public SceneObject? RequirementsPanel;
    public RectTransform? PlayTextRect;

#pragma warning disable IDE1006 // the names the rest of the game knows
    public Button? _button;
    private HorizontalLayoutGroup? _hlg;
    private bool _hasFood => FoodNeeded > 0;
    private bool _hasCrystals => CrystalsNeeded > 0;
#pragma warning restore IDE1006

    /// <summary>
    /// Looked up on each access, so the click charges the current setting; the label keeps the old
    /// number until SetTexts runs again.
    /// </summary>
    public int FoodNeeded => GameModesController.LocalSettings.GetFoodRequirementToPlay(Mode);

    protected override void OnCreate()
    {
        SetTexts();
        _hlg = RequirementsPanel?.GetComponent<HorizontalLayoutGroup>();
        _button ??= GetComponent<Button>();
        if (_button is not null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(OnClickHandle);
        }
    }

    protected override void OnActivated() => UpdateHLG();

    public void SetTexts()
    {
        // A free mode has no prices to show, so the panel goes and the play text takes over the
        // space.
        if (!_hasFood && !_hasCrystals)
        {
            RequirementsPanel?.SetActive(false);
            if (PlayTextRect is not null)
            {
                // Anchors from zero to one stretch the text across its parent; the offsets then
                // leave a gap of 5.5 at the bottom only.
                PlayTextRect.AnchorMin = System.Numerics.Vector2.Zero;
                PlayTextRect.AnchorMax = System.Numerics.Vector2.One;
                PlayTextRect.OffsetMin = new System.Numerics.Vector2(0f, 5.5f);
                PlayTextRect.OffsetMax = System.Numerics.Vector2.Zero;
            }
            return;
        }
        SetCost(FoodText, FoodNeeded);
        SetCost(CrystalText, CrystalsNeeded);
    }

    private static void SetCost(Text? text, int cost)
    {
        if (text is null)
        {
            return;
        }
        // Each price hides on its own: with 0 food and 50 gems only the gem text is visible.
        text.SceneObject.SetActive(cost > 0);
        text.Value = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHLG()
    {
        // The layout group is fetched in OnCreate, so an activation before that changes nothing.
        if (_hlg is not null && RequirementsPanel?.Transform is RectTransform rect)
        {
            _hlg.Enabled = true;
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }

    public void OnClickHandle()
    {
        // Nothing is taken for a mode that is still locked.
        if (!GameModeLocks.IsOpen(Mode))
        {
            GameModeLocks.ExplainLock(Mode);
            return;
        }
        // Both prices are read once, so the amount checked, the amount taken and the amount given
        // back are the same.
        var food = FoodNeeded;
        var gems = CrystalsNeeded;
        if (food <= 0 && gems <= 0)
        {
            LoadScene();
            return;
        }
        // Both balances are tested before either is touched. At a price of 5 food and 50 gems, a
        // player with 10 food and 40 gems sees the popup and keeps all 10 food. A price of zero
        // skips its half of the test.
        if ((food > 0 && Currency.Food.Value < food) || (gems > 0 && Currency.Gems.Value < gems))
        {
            NotEnoughPopup();
            return;
        }
        // A refused payment must not let the player in: give back what was taken and stay.
        if (food > 0 && !Currency.Food.Remove(food))
        {
            NotEnoughPopup();
            return;
        }
        // Gems are taken last, so this is the only refusal with something to undo, and only if the
        // mode costs food.
        if (gems > 0 && !Currency.Gems.Remove(gems))
        {
            if (food > 0)
            {
                Currency.Food.Add(food);
            }
            NotEnoughPopup();
            return;
        }
        LoadScene();
    }

    public void LoadScene() => GameModeLocks.TryEnter(Mode);

    public void NotEnoughPopup() => PopupsManager.ShowWarningPopup(TranslationKey.Translate(NOT_ENOUGH_TEXT), CharacterKind.None, null);
}
