using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Runs layout passes: sizes from the deepest controllers up, then placements from the top down.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out everything under <paramref name="root"/> at once (groups, size fitters, texts).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        var list = new List<SceneComponent>();
        Collect(root, list);
        RunPasses(list);
    }

    /// <summary>Asks for a layout of <paramref name="root"/>; the UI system lays out every frame, so this rebuilds now too.</summary>
    public static void MarkLayoutForRebuild(RectTransform root) => ForceRebuildLayoutImmediate(root);

    private static void Collect(Transform t, List<SceneComponent> list)
    {
        if (!t.SceneObject.ActiveSelf)
        {
            return;
        }
        var comps = t.SceneObject.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ILayoutController && comps[i].Enabled && !comps[i].IsDestroyed)
            {
                list.Add(comps[i]);
            }
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], list);
        }
    }

    /// <summary>Runs the four passes over controllers ordered parents first.</summary>
    internal static void RunPasses(List<SceneComponent> parentsFirst)
    {
        for (var i = parentsFirst.Count - 1; i >= 0; i--)
        {
            if (parentsFirst[i] is ILayoutElement e)
            {
                e.CalculateLayoutInputHorizontal();
            }
        }
        for (var i = 0; i < parentsFirst.Count; i++)
        {
            ((ILayoutController)parentsFirst[i]).SetLayoutHorizontal();
        }
        for (var i = parentsFirst.Count - 1; i >= 0; i--)
        {
            if (parentsFirst[i] is ILayoutElement e)
            {
                e.CalculateLayoutInputVertical();
            }
        }
        for (var i = 0; i < parentsFirst.Count; i++)
        {
            ((ILayoutController)parentsFirst[i]).SetLayoutVertical();
        }
    }
}
