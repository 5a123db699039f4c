/*
 * Grows and shrinks the drop-down with a scale tween, and lifts the menu beside the panel's parent
 * while it is open. Opening and closing finish in the tween's completion callback, while
 * deactivation resets the state directly. Each frame the menu compares its state with the current
 * node of UINodesHolder, to hide under a window opened from it and to decide whether the back key
 * is its own. UINodesHolder in turn calls OnSettingPressed when such a window opens, which puts
 * the menu back under its first parent.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Back;
using Varnhold.UI.Motion;
using Varnhold.UI.Navigation;

namespace Varnhold.UI.Options;

/// <summary>The small drop-down panel of the main menu from which settings, language and information open.</summary>
public sealed partial class MiniSettingsMenu : SceneComponent
{
    public RectTransform? PanelWindow;
    /// <summary>
    /// True from the end of the growth to the end of the shrinking. A toggle during growth
    /// therefore starts the growth again from zero, and one during shrinking restarts the shrinking
    /// from the scale reached.
    /// </summary>
    public bool isOpened;
    [NotCloned] public TweenHandle tween;
    public float width;
    public float height;
    [NotCloned] public Transform? cachedParent;
    [NotCloned] public int cachedSiblingIndex;
    public float openTime = 0.1f;
    public float closeTime = 0.09f;
    public Ease openEase = Ease.OutSine;
    public Ease closeEase = Ease.InSine;

    protected override void OnCreate()
    {
        cachedParent = Transform.Parent;
        cachedSiblingIndex = Transform.GetSiblingIndex();
        // The slot is static and holds one handler, so the menu created last is the one that
        // answers.
        OnSettingPress = () => ReParentSceneObject(false);
        if (PanelWindow is not null)
        {
            PanelWindow.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnDeactivated() => OnDisableEvent();

    protected override void OnDestroyed()
    {
        OnSettingPress = null;
    }

    // Late, so a window opened or closed by anything this frame is already seen.
    protected override void OnLateTick() => FollowCover();

    /// <summary>
    /// UINodesHolder polls the same key on the main menu to ask the exit question, so the press is
    /// consumed before closing.
    /// </summary>
    protected override void OnTick()
    {
        if (BackKey.IsDown && isOpened && SceneObject.ActiveInHierarchy && BackButtonController.PopupBackRegister.Count == 0
            && IsTopPanel())
        {
            BackKey.Consume();
            CloseMiniSettingsMenu();
        }
    }

    // While a panel opened from the drop-down is on top, the back key is that panel's.
    private static bool IsTopPanel()
    {
        var node = UINodesHolder.GetCurrentNode();
        // MainMenu counts because opening the drop-down here does not change the current node;
        // PreviousScene is what comes back when no holder exists.
        return node is NodeType.MiniSettingsMenu or NodeType.MainMenu or NodeType.PreviousScene;
    }

    // The drop-down steps aside while a window opened from it is up, and is there again when that window closes.
    private void FollowCover()
    {
        if (!isOpened || PanelWindow is null)
        {
            return;
        }
        var covered = !IsTopPanel();
        // Only the window is switched and isOpened stays true, which is how the drop-down knows to
        // return once the cover is gone.
        if (PanelWindow.SceneObject.ActiveSelf == covered)
        {
            PanelWindow.SceneObject.SetActive(!covered);
        }
    }

    public void ToggleMiniSettingsMenu()
    {
        if (isOpened)
        {
            CloseMiniSettingsMenu();
        }
        else
        {
            OpenMiniSettingsMenu();
        }
    }

    public void OpenMiniSettingsMenu()
    {
        if (isOpened || PanelWindow is null)
        {
            return;
        }
        AnalyticsManager.FirstClick(AnalyticsManager.FirstClickButtons.Settings);
        PanelWindow.SceneObject.SetActive(true);
        ReParentSceneObject(true);
        PanelWindow.LocalScale = Vector3.Zero;
        MailController.ToggleSettingsMailButtonNotifications();
        UiMotion.Kill(PanelWindow);
        tween = UiMotion.ScaleTo(this, PanelWindow, Vector3.One, openTime, openEase, false, 0f, () => isOpened = true);
    }

    public void CloseMiniSettingsMenu()
    {
        if (!isOpened || PanelWindow is null)
        {
            return;
        }
        UiMotion.Kill(PanelWindow);
        // The window stays active until it has shrunk. A kill before then, by deactivation for
        // instance, skips this callback, so OnDisableEvent repeats the parts it needs.
        tween = UiMotion.ScaleTo(this, PanelWindow, Vector3.Zero, closeTime, closeEase, false, 0f, () =>
        {
            ReParentSceneObject(false);
            isOpened = false;
            PanelWindow.SceneObject.SetActive(false);
            UINodesHolder.ForceSetNode(NodeType.MainMenu);
        });
    }

    /// <summary>
    /// Leaves the menu under its present parent; ForceDisableMiniPanel adds the move back.
    /// </summary>
    public void OnDisableEvent()
    {
        if (PanelWindow is null)
        {
            return;
        }
        UiMotion.Kill(PanelWindow);
        tween = default;
        PanelWindow.LocalScale = Vector3.Zero;
        isOpened = false;
        PanelWindow.SceneObject.SetActive(false);
    }

    public void ForceDisableMiniPanel()
    {
        if (isOpened)
        {
            OnDisableEvent();
            ReParentSceneObject(false);
        }
    }

    public void ResetPanelSize()
    {
        if (PanelWindow is not null)
        {
            PanelWindow.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Lifts the menu above its neighbours while open, and puts it back in its place.</summary>
    public void ReParentSceneObject(bool isOpen)
    {
        if (isOpen)
        {
            var panelParent = PanelWindow?.Parent;
            var grandParent = panelParent?.Parent;
            // A window directly under this menu, or one without a grandparent, leaves nothing to
            // lift the menu beside, so it stays put.
            if (panelParent is null || grandParent is null || panelParent == Transform)
            {
                return;
            }
            Transform.SetParent(grandParent, false);
            // Read after SetParent, as the move can shift the siblings: a panel parent at index 3
            // puts the menu at 4, right after it.
            Transform.SetSiblingIndex(panelParent.GetSiblingIndex() + 1);
            return;
        }
        if (cachedParent is null)
        {
            return;
        }
        Transform.SetParent(cachedParent, false);
        Transform.SetSiblingIndex(cachedSiblingIndex + 1);
    }
}
