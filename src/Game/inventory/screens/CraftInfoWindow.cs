/*
 * Runs a two-page crafting help window and remembers the page in storage. Open activates the
 * object, picks a page from the stored number and then grows the window from zero scale.
 * OpenRecipesWindow and OpenTutorialWindow swap header, page objects and stored number together,
 * so the next Open returns to the same page. HidePanel, shared by the close button and the back
 * key, shrinks the window and deactivates the object when the motion ends. Window parts are
 * nullable, and a missing one is skipped.
 */
using System.Numerics;
using Varnhold.Core.Save;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Motion;

namespace Varnhold.Inventory.Screens;

/// <summary>The crafting help window: a "How to Craft" page and a "Recipes List" page; it reopens on the page seen last.</summary>
public class CraftInfoWindow : SceneComponent
{
#pragma warning disable IDE1006 // the key's name every caller knows
    public const string LastOpenedWindowKey = "CraftInfoLastOpenedWindow";
#pragma warning restore IDE1006
    public const int TUTORIAL_PAGE = 1;
    public const int RECIPES_PAGE = 2;
    private const float MOTION_TIME = 0.25f;

    public SceneObject? Window;
    public SceneObject? TutorialWindow;
    public SceneObject? RecipesWindow;
    public Button? RecipesButton;
    public Button? TutorialButton;
    public Button? CloseButton;
    public Text? HeaderText;

    /// <summary>1 the help page, 2 the recipe list, 0 never shown.</summary>
    public static int LastOpenedWindow
    {
        get => Storage.GetInt(LastOpenedWindowKey);
        set => Storage.SetInt(LastOpenedWindowKey, value);
    }

    public bool IsRecipesPageShown => RecipesWindow is { ActiveSelf: true };

    protected override void OnFirstFrame()
    {
        Bind(RecipesButton, OpenRecipesWindow);
        Bind(TutorialButton, OpenTutorialWindow);
        Bind(CloseButton, HidePanel);
    }

    // The back key closes this layer only, not the screen under it.
    protected override void OnCreate()
    {
        var back = GetComponent<UIPopupButtonBackRegister>() ?? SceneObject.AddComponent<UIPopupButtonBackRegister>();
        back.OnPhysicalButtonBackCallback = HidePanel;
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is not null)
        {
            // Clearing first leaves exactly one action on the button, so binding it again cannot
            // make one press run two actions.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    public void Open()
    {
        // Over every other part of the screen it lies in.
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        // Just a stored 2 restores the recipe list; 1, and the 0 of a window not shown before,
        // both lead to the tutorial page.
        if (LastOpenedWindow == RECIPES_PAGE)
        {
            OpenRecipesWindow();
        }
        else
        {
            OpenTutorialWindow();
        }
        OpenInfoPanel();
    }

    public void OpenRecipesWindow()
    {
        SetHeaderText(false);
        RecipesWindow?.SetActive(true);
        TutorialWindow?.SetActive(false);
        LastOpenedWindow = RECIPES_PAGE;
    }

    public void OpenTutorialWindow()
    {
        SetHeaderText(true);
        TutorialWindow?.SetActive(true);
        RecipesWindow?.SetActive(false);
        LastOpenedWindow = TUTORIAL_PAGE;
    }

    public void SetHeaderText(bool isTutorial)
    {
        if (HeaderText is not { } header)
        {
            return;
        }
        header.Value = isTutorial ? Localizations.GetTranslation("1150D7C0", "How to Craft") : Localizations.GetTranslation("BC119A89", "Recipes List");
        if (header.Transform.Parent is RectTransform row)
        {
            // The new title can have another width, so its row is laid out at once instead of
            // keeping the positions made for the old text.
            LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        }
    }

    public void OpenInfoPanel()
    {
        if (Window is not { } window)
        {
            return;
        }
        // A shrink still running from HidePanel would write the same scale as the growth started
        // below, so it is stopped first.
        UiMotion.Kill(window.Transform);
        window.Transform.LocalScale = Vector3.Zero;
        UiMotion.ScaleTo(this, window.Transform, Vector3.One, MOTION_TIME, Ease.OutBack, false);
    }

    public void HidePanel()
    {
        PlaySound.CloseWindow();
        if (Window is not { } window)
        {
            // With no window to animate there is no motion end to wait for, so the object is
            // switched off directly.
            SceneObject.SetActive(false);
            return;
        }
        UiMotion.Kill(window.Transform);
        UiMotion.ScaleTo(this, window.Transform, Vector3.Zero, MOTION_TIME, Ease.InBack, false, 0f, () =>
        {
            // The shrink ends at zero scale; full size is put back so that the window is visible
            // even if it is next activated without the opening motion.
            window.Transform.LocalScale = Vector3.One;
            SceneObject.SetActive(false);
        });
    }
}
