/*
 * Finds the graphics under one screen point by walking a canvas tree depth first, in the order it
 * is drawn. Node hands the blocking flag and clip rectangle down by value, so siblings do not
 * affect each other, while depth and the result list are shared by the whole walk. Hits tests the
 * point in a graphic's own plane. Results come out bottom to top, so a caller that wants the
 * topmost first has to reverse them.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>One raycast down a canvas tree in draw order, honouring groups, masks and nested canvases.</summary>
internal readonly struct UIRaycastWalk(UIEmitContext emit, Canvas canvas, Vector2 screen, List<RaycastResult> results)
{
    public void Node(Transform t, bool blocks, bool first, UIRect clip, bool clipped, ref int depth)
    {
        var so = t.SceneObject;
        if (!so.ActiveSelf)
        {
            return;
        }
        if (!first && t is RectTransform rt && t.Parent is RectTransform parent)
        {
            rt.SyncWith(parent.CachedSize, parent.Pivot);
        }
        var comps = so.ComponentList;
        var hasMask = false;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                // A disabled canvas hides its subtree, and one with its own sorting does not
                // belong in this canvas's order.
                case Canvas cv when !first && (!cv.Enabled || cv.OverrideSorting):
                    return;
                case CanvasGroup g when g.Enabled:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case Mask m when m.Enabled && !m.IsDestroyed:
                    hasMask = true;
                    break;
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.Enabled || g.IsDestroyed)
            {
                continue;
            }
            // Counts graphics that are not hit too, so depth follows draw order.
            depth++;
            if (blocks && g.RaycastTarget && (!clipped || clip.Contains(screen)) && Hits(g))
            {
                results.Add(new RaycastResult(g, canvas, depth, screen));
            }
        }
        // Applied after the object's own graphics, so a mask clips only its descendants.
        if (hasMask && t is RectTransform maskRect)
        {
            var r = emit.ScreenRect(maskRect);
            clip = clipped ? clip.Intersect(r) : r;
            clipped = true;
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Node(children[i], blocks, false, clip, clipped, ref depth);
        }
    }

    private bool Hits(Graphic g)
    {
        var rt = g.RectTransform;
        var origin = emit.ScreenSpace ? new Vector3(screen, 0) : emit.Projection.ScreenToWorld(screen, rt.Position.Z);
        var normal = rt.TransformDirection(Vector3.UnitZ);
        var den = normal.Z;
        if (MathF.Abs(den) < 1e-4f)
        {
            // Seen edge-on (a card turned 90 degrees): nothing to hit.
            return false;
        }
        if (UIUtility.IsFlat(rt))
        {
            // Scaled to nothing (a panel before it pops up): nothing to hit.
            return false;
        }
        // Distance along z from the origin to the graphic's plane: a graphic facing the z axis at
        // z = 5, seen from z = 0, gives 5.
        var s = Vector3.Dot(rt.Position - origin, normal) / den;
        var hit = origin + Vector3.UnitZ * s;
        var local3 = rt.InverseTransformPoint(hit);
        var local = new Vector2(local3.X, local3.Y);
        return rt.CachedRect.Contains(local) && g.IsRaycastLocationValid(local);
    }
}
