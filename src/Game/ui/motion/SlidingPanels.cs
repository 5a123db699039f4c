using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Motion;

/// <summary>
/// A panel that slides out from behind another and back, as an item's set bonuses or a pet's upgrades do: the front
/// panel moves left as the side panel moves right, and the toggling button stays off until the side panel arrives.
/// </summary>
public sealed class SlidingPanels
{
    public const float SLIDE_DISTANCE = 200f;
    public const float SLIDE_TIME = 0.25f;

    private readonly SceneComponent _owner;
    private readonly Action<bool> _setButtonOn;
    private readonly Action _buttonOn;

    public SlidingPanels(SceneComponent owner, Action<bool> setButtonOn)
    {
        _owner = owner;
        _setButtonOn = setButtonOn;
        _buttonOn = () => _setButtonOn(true);
    }

    public RectTransform? Front { get; set; }
    public RectTransform? Side { get; set; }

    /// <summary>Runs the side panel's slide; without one the side panel does not move.</summary>
    public SceneComponent? SideOwner { get; set; }

    public bool IsOpen { get; private set; }

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        IsOpen = true;
        Move(SLIDE_DISTANCE, -SLIDE_DISTANCE);
    }

    public void Close()
    {
        IsOpen = false;
        Move(0f, 0f);
    }

    /// <summary>The front panel goes to <paramref name="frontX"/>, the side panel to <paramref name="sideX"/>.</summary>
    public void Move(float frontX, float sideX)
    {
        _setButtonOn(false);
        if (Front is { } front)
        {
            UiMotion.Kill(front);
            UiMotion.AnchorTo(_owner, front, new Vector2(frontX, front.AnchoredPosition.Y), SLIDE_TIME, Ease.InSine, false);
        }
        if (Side is { } side && SideOwner is { } owner)
        {
            UiMotion.Kill(side);
            UiMotion.AnchorTo(owner, side, new Vector2(sideX, side.AnchoredPosition.Y), SLIDE_TIME, Ease.InSine, false, 0f, _buttonOn);
        }
        else
        {
            _setButtonOn(true);
        }
    }

    /// <summary>Both panels back in place at once, closed.</summary>
    public void Reset()
    {
        IsOpen = false;
        if (Front is { } front)
        {
            front.AnchoredPosition = new Vector2(0f, front.AnchoredPosition.Y);
        }
        if (Side is { } side)
        {
            side.AnchoredPosition = new Vector2(0f, side.AnchoredPosition.Y);
        }
    }

    /// <summary>Stops both slides where they stand and gives the button back.</summary>
    public void Kill()
    {
        if (Front is not null)
        {
            UiMotion.Kill(Front);
        }
        if (Side is not null)
        {
            UiMotion.Kill(Side);
        }
        _setButtonOn(true);
    }
}
