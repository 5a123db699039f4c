using Varnhold.Engine.Loop;

namespace Varnhold.UI.Navigation;

/// <summary>The static face of the holder that screens of other subsystems use; all of it idles without a menu.</summary>
public sealed partial class UINodesHolder
{
    /// <summary>The current node, or -1 when no menu holder exists.</summary>
    public static NodeType GetCurrentNode() => Instance?.CurrentNode ?? NodeType.PreviousScene;

    /// <summary>The previous node, or -1 when no menu holder exists.</summary>
    public static NodeType GetPreviousNode() => Instance?.PreviousNode ?? NodeType.PreviousScene;

    /// <summary>Sets the current node without changing any panel.</summary>
    public static void ForceSetNode(NodeType node)
    {
        if (Instance is { } holder)
        {
            holder.CurrentNode = node;
        }
    }

    public static void ForceSetPreviousNode(NodeType node)
    {
        if (Instance is { } holder)
        {
            holder.PreviousNode = node;
        }
    }

    public static void ForceSetNodes(NodeType current, NodeType previous)
    {
        ForceSetNode(current);
        ForceSetPreviousNode(previous);
    }

    public static void ForceSetNodeToPrevious()
    {
        if (Instance is { } holder)
        {
            holder.CurrentNode = holder.PreviousNode;
        }
    }

    /// <summary>Shows the main menu panels only; the node values stay.</summary>
    public static void ForceMainMenuShow() => Instance?.ShowNode(NodeType.MainMenu);

    public static void ShowChestOpening() => ForceSetNode(NodeType.ChestOpening);

    public static void ExitChestOpening()
    {
        if (GetCurrentNode() == NodeType.ChestOpening)
        {
            ForceSetNode(NodeType.InventoryP1);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
