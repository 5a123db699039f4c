using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Popups;

/// <summary>A battle text (headshot, kill shot, streak, frag, heart, broken apple); its authored animation moves it and returns it.</summary>
public sealed class InGamePopup : PopupController
{
    public SpriteRenderer? Icon;
    public WorldText? Textfield;

    /// <summary>The English text shown when a show brings none, in the current language.</summary>
    public string AuthoredText = "";

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        if (Textfield is not null && Icon is not null)
        {
            Textfield.SortingLayerName = Icon.SortingLayerName;
            Textfield.SortingOrder = Icon.SortingOrder;
        }
    }

    public override void ShowInGamePopup(Vector3 position, string? text)
    {
        SceneObject.SetActive(true);
        Transform.Position = position;
        if (!string.IsNullOrEmpty(text) && Textfield is not null)
        {
            Textfield.Text = text;
        }
        else if (Textfield is not null && TranslationKey.IsWorded(AuthoredText))
        {
            // Looked up at each show: the pool outlives a language switch.
            Textfield.Text = TranslationKey.Translate(AuthoredText);
        }
        AddToScene();
    }
}
