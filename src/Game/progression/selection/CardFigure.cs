using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Progression.Selection;

/// <summary>
/// Keeps a world figure standing on a card of the screen-space carousel: at the card's bottom centre, as tall as a
/// share of the card, so it scrolls and grows with it.
/// </summary>
public sealed class CardFigure : SceneComponent
{
    /// <summary>The figure's height in world units at scale 1 (feet to the top of the head).</summary>
    public const float FIGURE_HEIGHT = 2.6f;

    public RectTransform? Holder;

    /// <summary>Share of the card's height the figure fills.</summary>
    public float HeightShare = 0.5f;

    /// <summary>Where the feet stand, as a share of the card's height from its bottom edge.</summary>
    public float FeetAt = 0.3f;

    private readonly Vector3[] _corners = new Vector3[4];

    protected override void OnCreate()
    {
        // A showcase has no fight to lose: the health bar under the platform goes.
        Transform.Find("Platform/HealthBar")?.SceneObject.SetActive(false);
    }

    protected override void OnLateTick() => Follow();

    protected override void OnFirstFrame() => Follow();

    public void Follow()
    {
        var camera = Camera.Main;
        if (Holder is null || camera is null)
        {
            return;
        }
        var canvas = Holder.SceneObject.GetComponentInParent<Canvas>(true);
        Holder.GetWorldCorners(_corners);
        var bottomLeft = UIUtility.WorldToScreen(canvas, _corners[0]);
        var topRight = UIUtility.WorldToScreen(canvas, _corners[2]);
        var height = MathF.Abs(topRight.Y - bottomLeft.Y);
        var feet = new Vector2((bottomLeft.X + topRight.X) * 0.5f, MathF.Min(bottomLeft.Y, topRight.Y) + height * FeetAt);
        var world = camera.ScreenToWorldPoint(new Vector3(feet, 0f));
        Transform.Position = new Vector3(world.X, world.Y, 0f);
        var scale = height * HeightShare / camera.PixelsPerUnit / FIGURE_HEIGHT;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
