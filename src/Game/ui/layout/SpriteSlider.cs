using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Layout;

/// <summary>A bar in the game world filled along x by a 0..1 value.</summary>
public class SpriteSlider : SceneComponent
{
    public Transform? Fill;
    public SpriteRenderer? FillSprite;

    private Color _defaultColor = Color.White;

    /// <summary>The fill: NaN fills completely, values outside 0..1 are clamped; the fill's height never changes.</summary>
    public float Value
    {
        set
        {
            var v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (Fill is not null)
            {
                Fill.LocalScale = new Vector3(v, Fill.LocalScale.Y, 1f);
            }
        }
    }

    public void SetSpriteColor(Color color)
    {
        if (FillSprite is not null)
        {
            FillSprite.Color = color;
        }
    }

    public void ResetSpriteColor() => SetSpriteColor(_defaultColor);

    protected override void OnCreate()
    {
        if (FillSprite is not null)
        {
            _defaultColor = FillSprite.Color;
        }
    }
}
