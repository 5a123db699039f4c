using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.UI.Popups;

/// <summary>A battle text (headshot, kill shot, streak, frag, heart, broken apple); its authored animation moves it and returns it.</summary>
public sealed class InGamePopup : PopupController
{
    public SpriteRenderer? Icon;
    public WorldText? Textfield;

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
        AddToScene();
    }
}
