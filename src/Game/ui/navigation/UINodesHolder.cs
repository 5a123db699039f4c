using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Services;
using Varnhold.Tutorial;
using Varnhold.UI.Back;
using Varnhold.UI.Options;
using Varnhold.UI.Popups;

namespace Varnhold.UI.Navigation;

/// <summary>
/// The main menu's panel graph: knows every node object, keeps the current and previous node, opens and closes
/// panels for the open and back buttons, and answers the back key on the bare main menu with the exit question.
/// </summary>
public sealed partial class UINodesHolder : SceneComponent
{
    private static UINodesHolder? _instance;

    public List<UINode> AllNodes = [];
    public NodeType CurrentNode = NodeType.MainMenu;
    public NodeType PreviousNode = NodeType.MainMenu;

    /// <summary>The holder of the loaded menu scene, or null.</summary>
    public static UINodesHolder? Instance => _instance is { IsDestroyed: false } holder ? holder : null;

    protected override void OnFirstFrame()
    {
        _instance = this;
        AllNodes = GetComponentsInChildren<UINode>(true);
        AttachButtons();
        CurrentNode = NodeType.MainMenu;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown && !FadeManager.IsActive() && CurrentNode == NodeType.MainMenu
            && !PopupsManager.HasOpenedPopup && ScenesLoader.IsOnMainScene && BackButtonController.PopupBackRegister.Count == 0
            && PreviousNode != NodeType.InventoryP1 && PreviousNode != NodeType.PetsInventory)
        {
            BackKey.Consume();
            NodeOpen(NodeType.ExitConfirm);
        }
    }

    /// <summary>Makes the main menu current again; the panels keep their states.</summary>
    public void Init() => CurrentNode = NodeType.MainMenu;

    public void NodeOpen(NodeType type)
    {
        if (type == CurrentNode)
        {
            return;
        }
        PreviousNode = CurrentNode;
        CurrentNode = type;
        switch (type)
        {
            case NodeType.MainMenu:
                ShowNode(NodeType.MainMenu);
                break;
            case NodeType.MiniSettingsMenu or NodeType.FreeChest:
                OpenOnTop(type);
                break;
            case NodeType.SettingsMenu or NodeType.LanguageMenu or NodeType.Mail or NodeType.Info:
                ShowOnTop(type);
                break;
            case NodeType.Statistics:
                StatisticsShow();
                break;
            case NodeType.ShopSupplies or NodeType.ChestOpening:
                break;
            case NodeType.ExitConfirm:
                if (LessonCampaign.IsLessonCampaignButtonFinished())
                {
                    ShowNode(NodeType.ExitConfirm);
                }
                break;
            default:
                ShowNode(type);
                break;
        }
    }

    public void NodeClose(NodeType type)
    {
        CurrentNode = PreviousNode;
        switch (type)
        {
            case NodeType.MiniSettingsMenu or NodeType.SettingsMenu or NodeType.LanguageMenu or NodeType.Statistics
                or NodeType.Mail or NodeType.Info or NodeType.FreeChest:
                CloseOnTop(type);
                break;
            case NodeType.MainMenu:
                ShowNode(NodeType.ExitConfirm);
                break;
            case NodeType.ShopSupplies:
                break;
            case NodeType.ChestOpening:
                ActivateNodes(NodeType.InventoryP1, true);
                break;
            case NodeType.PreviousScene:
                ShowPreviousScene();
                break;
            default:
                ShowNode(NodeType.MainMenu);
                break;
        }
    }

    public void ActivateNodes(NodeType type, bool activate)
    {
        for (var i = 0; i < AllNodes.Count; i++)
        {
            var node = AllNodes[i];
            if (node.Type == type && !node.IsDestroyed)
            {
                node.SceneObject.SetActive(activate);
            }
        }
    }

    public void ResetAll()
    {
        for (var i = 0; i < AllNodes.Count; i++)
        {
            if (!AllNodes[i].IsDestroyed)
            {
                AllNodes[i].SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>Hides every node object and shows those of <paramref name="node"/>; the node values stay.</summary>
    public void ShowNode(NodeType node)
    {
        ResetAll();
        ActivateNodes(node, true);
    }

    public void MainMenuShow() => ShowNode(NodeType.MainMenu);

    public void SettingsMenuShow() => ShowOnTop(NodeType.SettingsMenu);

    public void LanguageMenuShow() => ShowOnTop(NodeType.LanguageMenu);

    public void MailShow() => ShowOnTop(NodeType.Mail);

    public void ShowInfo() => ShowOnTop(NodeType.Info);

    public void StatisticsShow()
    {
        AnalyticsManager.StatisticsOpened();
        ShowOnTop(NodeType.Statistics);
    }

    public void MiniStatisticsShow() => ActivateNodes(NodeType.MiniSettingsMenu, true);

    public void ShowFreeChest() => ActivateNodes(NodeType.FreeChest, true);

    /// <summary>Switched off, hides every tutorial hint (a new player's lessons keep theirs).</summary>
    public void TutorialOldUsers(bool onEnable)
    {
        if (!onEnable)
        {
            Tutorial.TutorialManager.HideAll();
        }
    }

    public void ShowPreviousScene() => ScenesLoader.LoadPreviousScene(true);

    /// <summary>The supplies shop is a scene of its own; the menu has nothing to show for it.</summary>
    public void ShowShopSupplies()
    {
    }

    private void ShowOnTop(NodeType type)
    {
        OpenOnTop(type);
        MiniSettingsMenu.OnSettingPressed();
    }

    // A panel opens in its own first state: windows once opened inside it start closed again.
    private void OpenOnTop(NodeType type)
    {
        ActivateNodes(type, true);
        for (var i = 0; i < AllNodes.Count; i++)
        {
            var node = AllNodes[i];
            if (node.Type != type && !node.IsDestroyed && node.SceneObject.ActiveSelf && IsInside(node, type))
            {
                node.SceneObject.SetActive(false);
            }
        }
    }

    // One close takes one layer off: the closed panel goes, and the panel it was opened over is current again.
    // (Hiding the whole node it came from, as a one-step history would, also shut the windows beneath and left
    // the closed panel switched on inside them, to reappear the next time they opened.)
    private void CloseOnTop(NodeType type)
    {
        var below = NodeType.MainMenu;
        for (var i = 0; i < AllNodes.Count; i++)
        {
            if (AllNodes[i].Type == type && !AllNodes[i].IsDestroyed)
            {
                below = NodeBelow(AllNodes[i]);
                break;
            }
        }
        ActivateNodes(type, false);
        if (below == NodeType.MainMenu)
        {
            ActivateNodes(NodeType.MainMenu, true);
        }
        PreviousNode = type;
        CurrentNode = below;
    }

    private static bool IsInside(UINode node, NodeType type)
    {
        for (var t = node.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UINode>() is { IsDestroyed: false } outer && outer.Type == type)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The kind of the nearest node object around <paramref name="node"/>'s own; the main menu when none.</summary>
    private static NodeType NodeBelow(UINode node)
    {
        for (var t = node.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UINode>() is { IsDestroyed: false } outer && outer.Type != node.Type)
            {
                return outer.Type;
            }
        }
        return NodeType.MainMenu;
    }
}
