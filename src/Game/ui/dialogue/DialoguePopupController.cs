using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;

namespace Varnhold.UI.Dialogue;

/// <summary>A speech bubble: it grows in, shows its text and, for remarks, shrinks away and is destroyed.</summary>
public sealed class DialoguePopupController : SceneComponent
{
    public const float GROW_TIME = 0.2f;
    public const float SHRINK_TIME = 0.15f;
    public const float STAND_TIME = 1f;

    /// <summary>World units of text per font-size point.</summary>
    public const float FONT_UNIT = 0.0045f;

    /// <summary>How much larger the tutorial's bubble stands than a remark: its words must read at a glance.</summary>
    public const float TUTORIAL_SCALE = 3f;

    public WorldText? Textfield;

    /// <summary>The art and the text together, scaled apart from the root so the flipped-screen handle keeps the root's own scale.</summary>
    public Transform? Body;
    [NotCloned] private Vector3 _baseScale;
    [NotCloned] private Action? _onDestroyed;

    public void Show(Transform? sender, string? message, Action? callback, bool autoDestroy)
    {
        if (sender is not null && sender.LocalScale.X == -1f && Textfield is not null)
        {
            Textfield.Transform.LocalEulerAngles = new Vector3(180f, 180f, 180f);
        }
        ShowTutorial(sender, message, callback, autoDestroy);
    }

    public void ShowTutorial(Transform? sender, string? message, Action? callback, bool autoDestroy)
    {
        _ = sender;
        var scale = Transform.LocalScale;
        _baseScale = new Vector3(scale.X, scale.Y, 0f);
        Transform.LocalScale = Vector3.Zero;
        if (Textfield is not null)
        {
            Textfield.Text = message ?? "";
        }
        SetFontSize(DialogueManager.DEFAULT_FONT_SIZE);
        UiMotion.ScaleTo(this, Transform, _baseScale, GROW_TIME, Ease.OutBack, true);
        if (autoDestroy)
        {
            ClosePopup(STAND_TIME, callback);
        }
    }

    /// <summary>The remark bubble that keeps other such remarks away while it stands.</summary>
    public void ShowOnPlayer(Transform? sender, string? message)
    {
        DialogueManager.IsDestroyed = false;
        // However the bubble goes (its own close or its scene unloading), the next remark may show.
        _onDestroyed = static () => DialogueManager.IsDestroyed = true;
        Show(sender, message, null, true);
    }

    public void ShowTutorialDialogue(Transform? sender, string? message)
    {
        if (Body is not null)
        {
            Body.LocalScale = new Vector3(TUTORIAL_SCALE, TUTORIAL_SCALE, 1f);
        }
        Show(sender, message, null, false);
        SetFontSize(DialogueManager.TUTORIAL_FONT_SIZE);
    }

    /// <summary>After <paramref name="delay"/> real seconds the bubble shrinks, calls back and is destroyed.</summary>
    public void ClosePopup(float delay, Action? callback)
    {
        this.Invoke(delay, () => UiMotion.ScaleTo(this, Transform, Vector3.Zero, SHRINK_TIME, Ease.Linear, true, 0f, () =>
        {
            callback?.Invoke();
            Destroy(SceneObject);
        }), true);
    }

    public void ForceClose(Action? callback)
    {
        callback?.Invoke();
        Destroy(SceneObject);
    }

    public void SetFontSize(float size)
    {
        if (Textfield is not null)
        {
            Textfield.FontSize = size * FONT_UNIT;
        }
    }

    protected override void OnDestroyed()
    {
        UiMotion.Kill(Transform);
        _onDestroyed?.Invoke();
        _onDestroyed = null;
    }
}
