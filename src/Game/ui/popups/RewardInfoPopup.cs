/*
 * Fills the popup with a reward's picture and text, grows its window from nothing, and takes it
 * down again when the player dismisses it. ShowRewardInfoPanel does the whole setup and stores the
 * caller's callback. The buttons and the back key then meet in HidePanel, which runs that
 * callback, disables the buttons and starts the shrink. AfterHide ends the cycle by returning the
 * popup to its stack, moving navigation on and starting the inventory lesson.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Motion;
using Varnhold.UI.Navigation;

namespace Varnhold.UI.Popups;

/// <summary>Announces a received item or currency; its picture is where the fly-to-counter animation starts.</summary>
public sealed class RewardInfoPopup : PopupController
{
    public const float SCALE_TIME = 0.25f;

    public RectTransform? InfoWindow;
    public Button? OkButton;
    public Text? ItemNameText;
    public Text? BottomText;
    public SceneObject? RectItemImage;
    public Image? RectRewardImage;
    public Image? RewardImage;
    public bool isRectImageOn;
    [NotCloned] public List<Button> buttons = [];
    [NotCloned] public Action<RewardInfoPopup>? OnOkCallback;

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        buttons = InfoWindow is null ? [] : InfoWindow.SceneObject.GetComponentsInChildren<Button>(true);
        if (OkButton is not null)
        {
            OkButton.OnClick.RemoveAllListeners();
            OkButton.OnClick.AddListener(HidePanel);
        }
    }

    public override void ShowRewardInfoPanel(string? itemName, Sprite? itemSprite, bool isFullRectOn, int rewardCount,
        Action<RewardInfoPopup>? onOKCallback)
    {
        // On the init scene nothing is shown and the callback is dropped without being called, so
        // a caller cannot rely on it running.
        if (ScenesLoader.IsOnInitScene)
        {
            return;
        }
        IsUIPopupOpen = true;
        SceneObject.SetActive(true);
        PlaceAtOrigin();
        AddToScene();
        // Selects the picture slot before Init fills it, since Init writes the sprite to whichever
        // image GetRewardImage returns at that moment.
        ToggleRectImage(isFullRectOn);
        Init(itemSprite, itemName, rewardCount);
        if (Transform is RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }
        Transform.LocalScale = Vector3.One;
        // A current ShopSupplies node is kept here and in AfterHide; from other nodes navigation
        // goes to FreeChest now and to MainMenu after closing.
        if (UINodesHolder.GetCurrentNode() != NodeType.ShopSupplies)
        {
            UINodesHolder.ForceSetNode(NodeType.FreeChest);
        }
        if (InfoWindow is not null)
        {
            UiMotion.Kill(InfoWindow);
            InfoWindow.LocalScale = Vector3.Zero;
            // HidePanel leaves the buttons disabled, so a reused popup takes clicks again only
            // once this grow tween completes.
            UiMotion.ScaleTo(this, InfoWindow, Vector3.One, SCALE_TIME, Ease.OutBack, true, 0f, () => ToggleButtons(true));
        }
        OnOkCallback = onOKCallback;
        var active = GetComponentsInChildren<Button>();
        for (var i = 0; i < active.Count; i++)
        {
            // Clearing first keeps a reused popup from collecting one more HidePanel listener per
            // showing.
            active[i].OnClick.RemoveAllListeners();
            active[i].OnClick.AddListener(HidePanel);
        }
        SetModalOpen(true);
    }

    /// <summary>Dismisses the popup; every button and the back key do this.</summary>
    public void HidePanel()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        SetModalOpen(false);
        // The field is emptied before the call, so the callback runs at most once, and one stored
        // during the call is not wiped.
        var callback = OnOkCallback;
        OnOkCallback = null;
        callback?.Invoke(this);
        PlaySound.CloseWindow();
        ToggleButtons(false);
        // Without a window or an active object there is nothing to animate, so the closing steps
        // run at once.
        if (InfoWindow is null || !SceneObject.ActiveInHierarchy)
        {
            AfterHide();
            return;
        }
        UiMotion.ScaleTo(this, InfoWindow, Vector3.Zero, SCALE_TIME, Ease.InBack, true, 0f, AfterHide);
    }

    /// <summary>The picture in use: the framed one or the plain one.</summary>
    public Image? GetRewardImage() => isRectImageOn ? RectRewardImage : RewardImage;

    public void ToggleButtons(bool isOn)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].IsDestroyed)
            {
                buttons[i].Interactable = isOn;
            }
        }
    }

    public void ToggleRectImage(bool isAvailable)
    {
        RectItemImage?.SetActive(isAvailable);
        if (RewardImage is not null)
        {
            RewardImage.Enabled = !isAvailable;
        }
        isRectImageOn = isAvailable;
    }

    public void Init(Sprite? sprite, string? name, int count)
    {
        if (GetRewardImage() is { } image)
        {
            image.Sprite = sprite;
        }
        if (ItemNameText is null)
        {
            return;
        }
        var text = Localizations.GetTranslation("4F97B7B1", "You got");
        // A count of 3 with the name "Gems" puts a yellow "3 Gems" under the heading; a count of 0
        // leaves the number out and shows just the name.
        ItemNameText.Value = count != 0
            ? text + string.Format(CultureInfo.InvariantCulture, "\n <color=yellow>{0} {1}</color>", count, name)
            : text + "\n <color=yellow>" + name + "</color>";
    }

    protected override void OnTick()
    {
        if (BackKey.WentDown && IsUIPopupOpen)
        {
            BackKey.Consume();
            HidePanel();
        }
    }

    private void AfterHide()
    {
        ReturnToStack();
        if (UINodesHolder.GetCurrentNode() != NodeType.ShopSupplies)
        {
            UINodesHolder.ForceSetNode(NodeType.MainMenu);
        }
        if (InfoWindow is not null)
        {
            // The shrink ended at scale 0, so the window gets its rest scale back for whoever uses
            // the popup next.
            InfoWindow.LocalScale = Vector3.One;
        }
        Tutorial.LessonChest.StartInventoryLesson();
    }
}
