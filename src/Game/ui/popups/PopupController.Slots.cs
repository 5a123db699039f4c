/*
 * Lets callers drive a pooled popup through the base type, without casting to its kind. A call
 * that reaches a kind without the override returns silently: nothing is shown, nothing is listed
 * as on screen and no callback runs. KillOwnTweens serves ReturnToStack and covers just the
 * popup's own transform, so a kind that animates children must stop those itself, as DirectedPopup
 * does.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Messages;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Motion;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.UI.Popups;

// One show operation per popup kind; each kind overrides its own, the rest do nothing.
public abstract partial class PopupController
{
    /// <summary>
    /// InGamePopup falls back to its authored text when the text is null or empty.
    /// </summary>
    public virtual void ShowInGamePopup(Vector3 position, string? text) { }

    public virtual void ShowDirectedPopup(Vector3 position, Vector3 direction, string? text, Color color, float textScale) { }

    public virtual void ShowText(Vector3 position, string? text) { }

    public virtual void ShowToastMessage(string? text, Sprite? sprite) { }

    public virtual void ShowCurrencyPopup(RectTransform rect, int amount, GoodsType type) { }

    /// <summary>
    /// CoinsPopup and EnergyPopup both override this, so the instance decides whether an icon
    /// appears.
    /// </summary>
    public virtual void ShowTokenPopup(RectTransform parentRect, int amount) { }

    public virtual void ShowInformationPopup(string? text, string? headerText, bool isWarning, Callback? onOKCallback,
        Callback? onCloseCallback, float delayAutoClose, string? okText, bool hasCloseButton)
    { }

    public virtual void ShowNoSuppliesPopup(string? text, string? headerText, bool isWarning, Callback? onOKCallback,
        Callback? onCloseCallback, float delayAutoClose, string? okText)
    { }

    public virtual void ShowInformationIconPopup(string? text, string? headerText, GoodsType goodsType, Callback? onOkCallback,
        Callback? onCloseCallback, float delayAutoClose)
    { }

    /// <summary>
    /// The third argument picks the overload: a goods type above, a sprite here. Overriding one
    /// leaves the others empty.
    /// </summary>
    public virtual void ShowInformationIconPopup(string? text, string? headerText, Sprite? customIcon, Callback? onOkCallback,
        Callback? onCloseCallback, float delayAutoClose)
    { }

    /// <summary>
    /// Takes a scene object as the icon and, unlike the two above, a warning flag.
    /// </summary>
    public virtual void ShowInformationIconPopup(string? text, string? headerText, SceneObject? customIconGO, bool isWarning,
        Callback? onOkCallback, Callback? onCloseCallback, float delayAutoClose)
    { }

    public virtual void ShowWarningPopup(string? text, CharacterKind characterKindImage, Callback? onOKCallback) { }

    public virtual void ShowYesNoPopup(string? text, string? headerText, Callback? onYesCallback, Callback? onNoCallback) { }

    public virtual void ShowRewardInfoPanel(string? itemName, Sprite? itemSprite, bool isFullRectOn, int rewardCount,
        Action<RewardInfoPopup>? onOKCallback)
    { }

    public virtual void ShowRewardItemPopup(string? headerText, Passes.BattlePassRewardItem item, Action? onVideoWatched, Action? onClaim) { }

    public virtual void ShowNoConnectionPopup(Callback? onOKCallback, Callback? onCloseCallback) { }

    /// <summary>Stops the animations of the popup's own transform.</summary>
    protected void KillOwnTweens() => UiMotion.Kill(Transform);
}
