/*
 * Shows a text at a world position, lifts and fades it, then returns the popup to its stack.
 * OnCreate remembers the text's starting colour, and ShowText puts it back at each showing because
 * the previous fade left the text transparent.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;

namespace Varnhold.UI.Popups;

/// <summary>A world text that rises by three units and fades, in game time.</summary>
public sealed class ShowInGameTextPopup : PopupController
{
    public WorldText? Textfield;
    private Color _cachedColor = Color.White;

    protected override void OnCreate()
    {
        if (Textfield is not null)
        {
            _cachedColor = Textfield.Color;
        }
        SceneObject.SetActive(false);
    }

    public override void ShowText(Vector3 position, string? text)
    {
        if (Textfield is not null)
        {
            Textfield.Color = _cachedColor;
        }
        Transform.Position = position;
        SceneObject.SetActive(true);
        AddToScene();
        // Stops tweens left on this transform, so an earlier rise cannot pull against the new one.
        UiMotion.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        if (Textfield is not null)
        {
            Textfield.Text = text ?? "";
        }
        Fade();
        UiMotion.MoveLocalTo(this, Transform, Transform.LocalPosition + new Vector3(0, 3f, 0), 1f, Ease.OutSine, false, 0f, ReturnToStack);
    }

    public void Fade()
    {
        if (Textfield is null)
        {
            return;
        }
        var field = Textfield;
        var color = _cachedColor;
        // Scales the remembered alpha by 1 - t: at t = 0.25 an alpha of 0.8 becomes 0.6.
        UiMotion.Value(this, Transform, 0.6f, 0.4f, false, Ease.Linear, t => field.Color = color with { A = color.A * (1f - t) });
    }
}
