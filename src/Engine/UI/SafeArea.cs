using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// Fits its rectangle to the part of the screen free of notches and rounded corners. The desktop has none, so the area
/// is the whole screen unless <see cref="ScreenSafeArea"/> is set (tests and device backends set it).
/// </summary>
public class SafeArea : SceneComponent
{
    [NotCloned] private UIRect _applied = new(-1, -1, -1, -1);

    /// <summary>The safe rectangle in screen pixels; null means the whole screen.</summary>
    public static UIRect? ScreenSafeArea { get; set; }

    /// <summary>Applies the area now.</summary>
    public void Apply()
    {
        var input = EngineLoop.Current.Input;
        var w = Math.Max(1, input.ScreenWidth);
        var h = Math.Max(1, input.ScreenHeight);
        var area = ScreenSafeArea ?? new UIRect(0, 0, w, h);
        if (area == _applied || Transform is not RectTransform rt)
        {
            return;
        }
        _applied = area;
        rt.AnchorMin = new Vector2(area.X / w, area.Y / h);
        rt.AnchorMax = new Vector2(area.Max.X / w, area.Max.Y / h);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected internal override void OnActivated() => Apply();

    /// <inheritdoc/>
    protected internal override void OnTick() => Apply();
}
