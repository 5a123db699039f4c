using System.Numerics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Widgets;

/// <summary>
/// A plain screen-space button until the UI toolkit's button takes over: a rectangle given in fractions of the
/// screen (origin bottom-left) that clicks when finger 0 goes down and comes up inside it.
/// </summary>
public sealed class TapButton : SceneComponent
{
    private bool _pressed;

    /// <summary>The lower-left corner in fractions of the screen.</summary>
    public Vector2 NormalizedMin { get; set; }

    /// <summary>The size in fractions of the screen.</summary>
    public Vector2 NormalizedSize { get; set; } = new(0.2f, 0.1f);

    /// <summary>The caption a view shows.</summary>
    public string Caption { get; set; } = "";

    /// <summary>Whether the button reacts to touches.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether a finger that went down inside is still down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Raised on a click.</summary>
    public event Action? OnClick;

    /// <summary>The rectangle in screen pixels for a screen of the given size.</summary>
    public (Vector2 Min, Vector2 Size) PixelRect(float width, float height) =>
        (NormalizedMin * new Vector2(width, height), NormalizedSize * new Vector2(width, height));

    /// <summary>Clicks the button as a tap would.</summary>
    public void Click() => OnClick?.Invoke();

    protected override void OnTick()
    {
        if (!Interactable)
        {
            _pressed = false;
            return;
        }
        var touches = GameInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.FingerId != 0)
            {
                continue;
            }
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    _pressed = Contains(touch.Position);
                    break;
                case TouchPhase.Ended:
                    var click = _pressed && Contains(touch.Position);
                    _pressed = false;
                    if (click)
                    {
                        Click();
                    }
                    break;
                case TouchPhase.Canceled:
                    _pressed = false;
                    break;
            }
        }
    }

    private bool Contains(Vector2 point)
    {
        var (min, size) = PixelRect(GameInput.ScreenWidth, GameInput.ScreenHeight);
        return point.X >= min.X && point.Y >= min.Y && point.X <= min.X + size.X && point.Y <= min.Y + size.Y;
    }
}
