using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Reads the combined layout sizes of an object from its layout elements.</summary>
public static class LayoutUtility
{

    /// <summary>The minimum size on an axis (0 when nobody says).</summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? Get(rect, static e => e.MinWidth, 0) : Get(rect, static e => e.MinHeight, 0);

    /// <summary>The preferred size on an axis, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0
        ? MathF.Max(Get(rect, static e => e.MinWidth, 0), Get(rect, static e => e.PreferredWidth, 0))
        : MathF.Max(Get(rect, static e => e.MinHeight, 0), Get(rect, static e => e.PreferredHeight, 0));

    /// <summary>The flexible size on an axis (0 when nobody says).</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Get(rect, static e => e.FlexibleWidth, 0) : Get(rect, static e => e.FlexibleHeight, 0);

    /// <summary>Whether a layout element on the object asks to be left out of layout.</summary>
    public static bool IsIgnored(SceneObject o)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutElement { Enabled: true, IgnoreLayout: true })
            {
                return true;
            }
        }
        return false;
    }

    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        var comps = rect.SceneObject.ComponentList;
        var best = fallback;
        var priority = int.MinValue;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].Enabled || comps[i].IsDestroyed)
            {
                continue;
            }
            var v = read(e);
            if (v < 0)
            {
                continue;
            }
            if (e.LayoutPriority > priority)
            {
                priority = e.LayoutPriority;
                best = v;
            }
            else if (e.LayoutPriority == priority && v > best)
            {
                best = v;
            }
        }
        return best;
    }
}
