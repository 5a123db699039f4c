/*
 * Blocks the carousel's horizontal scrolling while the pointer is on the button, using the scroll
 * rect's axis and a static flag shared by the instances. Hold clears both at once; Release
 * restores the flag immediately but the axis only 0.1 s later.
 */
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Progression.Selection;

/// <summary>Sits on a button inside the carousel: while it is pressed or hovered the carousel does not scroll.</summary>
public sealed class CharacterSelectButtonHandler : SceneComponent
{
    public ScrollRect? ScrollRect;

    public static bool CanScroll = true;

    protected override void OnPressStart(PointerEvent e) => Hold();

    protected override void OnHoverEnter(PointerEvent e) => Hold();

    protected override void OnPressed(PointerEvent e) => Release();

    protected override void OnHoverExit(PointerEvent e) => Release();

    protected override void OnAppFocusChanged(bool hasFocus) => CanScroll = true;

    private void Hold()
    {
        CanScroll = false;
        if (ScrollRect is not null)
        {
            ScrollRect.Horizontal = false;
        }
    }

    private void Release()
    {
        CanScroll = true;
        var scroll = ScrollRect;
        if (scroll is not null)
        {
            // CanScroll is read when the delay ends, not now, so moving onto a neighbouring button
            // within that 0.1 s keeps the carousel still.
            Tweens.DelayedCall(0.1f, () => scroll.Horizontal = CanScroll).LinkTo(this);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => CanScroll = true;
}
