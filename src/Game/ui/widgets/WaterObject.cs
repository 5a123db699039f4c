/*
 * Builds a child image once on the first frame, copying the sprite as it is then; a later sprite
 * change is not followed, and another call adds another reflection.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Widgets;

/// <summary>Adds a tinted reflection of its image, drawn just behind the other elements of the UI layer.</summary>
public class WaterObject : SceneComponent
{
    private const int REFLECTION_LAYER = 4;

    public Color ReflectionImageColor = new(1f, 1f, 1f, 0.5f);
    public Vector3 Offset;

    protected override void OnFirstFrame() => CreateReflectionObject();

    public void CreateReflectionObject()
    {
        var rect = UIFactory.CreateRect("Reflection", Transform);
        rect.SceneObject.Layer = REFLECTION_LAYER;
        rect.LocalScale = Transform.LocalScale;
        rect.FillParent();
        rect.AnchoredPosition += new Vector2(Offset.X, Offset.Y);
        // X and Y of Offset shift the stretched rectangle, while its Z replaces the local depth.
        rect.LocalPosition = rect.LocalPosition with { Z = Offset.Z };
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = GetComponent<Image>()?.Sprite;
        image.Color = ReflectionImageColor;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // A child normally draws over its parent; a canvas of its own with overridden sorting lets
        // it go behind, at order -1.
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = -1;
    }
}
