/*
 * Places the popup at the hit and animates only its text child, which moves outward, scales and,
 * in the second half, fades. The end of the move returns the popup to its pool. Init aligns the
 * text's sorting with the icon's; each show first kills leftover tweens and resets position, scale
 * and colour, because instances are reused.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;

namespace Varnhold.UI.Popups;

/// <summary>A damage number that flies away from a hit, grows and fades, in game time.</summary>
public sealed class DirectedPopup : PopupController
{
    public const float START_SCALE = 0.81f;
    public const float FLY_TIME = 1f;

    public SpriteRenderer? Icon;
    public WorldText? Textfield;

    // Made once: a hit's number must not allocate its callbacks.
    [NotCloned]
    private Action? _returnToStack;
    /// <summary>
    /// Full colour of this show; Fade scales the alpha from here, not from the already faded text.
    /// </summary>
    private Color _color;
    private float _fade;

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        if (Textfield is not null && Icon is not null)
        {
            Textfield.SortingLayerName = Icon.SortingLayerName;
            Textfield.SortingOrder = Icon.SortingOrder;
        }
    }

    public override void ShowDirectedPopup(Vector3 position, Vector3 direction, string? text, Color color, float textScale)
    {
        SceneObject.SetActive(true);
        Transform.Position = position;
        if (!string.IsNullOrEmpty(text) && Textfield is not null)
        {
            Textfield.Text = text;
        }
        AddToScene();
        if (Textfield is null)
        {
            return;
        }
        var length = direction.Length();
        var start = Vector3.Zero;
        var offset = Vector3.Zero;
        // A direction of (3, 0, 0) gives start (1, 0, 0) and offset (2, 0, 0), so the text flies
        // from 1 to 3 units out. A near-zero direction skips the division and the text stays in
        // place.
        if (length > 0.00001f)
        {
            start = direction / length;
            offset = start * 2f;
        }
        var text3 = Textfield.Transform;
        UiMotion.Kill(text3);
        UiMotion.Kill(Textfield);
        text3.LocalPosition = start;
        text3.LocalScale = Vector3.One * START_SCALE;
        Textfield.Color = color;
        _returnToStack ??= ReturnToStack;
        UiMotion.MoveLocalTo(this, text3, start + offset, FLY_TIME, Ease.OutExpo, false, 0f, _returnToStack);
        UiMotion.ScaleTo(this, text3, Vector3.One * textScale, FLY_TIME, Ease.OutBounce, false);
        _color = color;
        _fade = 0f;
        // Delay 0.5 plus duration 0.5 equals FLY_TIME, so the text is fully transparent as the
        // move ends.
        Tweens.Create<float, FloatMath>(this, static o => ((DirectedPopup)o)._fade, static (o, t) => ((DirectedPopup)o).Fade(t), 1f, 0.5f)
            .SetTarget(Textfield).SetEase(Ease.Linear).SetUpdate(false).LinkTo(this, LinkBehaviour.KillOnDisable).SetDelay(0.5f);
    }

    private void Fade(float t)
    {
        _fade = t;
        if (Textfield is not null)
        {
            Textfield.Color = _color with { A = _color.A * (1f - t) };
        }
    }

    public override void ReturnToStack()
    {
        // The base stops only the tweens of the popup's own transform; these belong to the text
        // child.
        if (Textfield is not null)
        {
            UiMotion.Kill(Textfield.Transform);
            UiMotion.Kill(Textfield);
        }
        base.ReturnToStack();
    }
}
