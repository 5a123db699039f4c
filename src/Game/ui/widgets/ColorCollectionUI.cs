/*
 * Writes one colour into a list of images at creation, skipping empty slots; call SetColor again
 * after changing Color or Collection, because neither is watched for changes.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Widgets;

/// <summary>Gives a set of images one authored colour when created.</summary>
public class ColorCollectionUI : SceneComponent
{
    public Image?[] Collection = [];
    public Color Color = Color.White;

    protected override void OnCreate() => SetColor();

    public void SetColor()
    {
        foreach (var image in Collection)
        {
            if (image is not null)
            {
                image.Color = Color;
            }
        }
    }
}
