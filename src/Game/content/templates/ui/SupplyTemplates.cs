using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Supply;

namespace Varnhold.Content.Templates.UI;

/// <summary>
/// The fly-in icon pool under the supply animation manager, on its own screen canvas above the popups and the
/// currency bar, so icons fly over both into the counters.
/// </summary>
public static class SupplyTemplates
{
    public const int SUPPLY_CANVAS_ORDER = PopupTemplates.POPUPS_CANVAS_ORDER + 10;
    public const int POOL_SIZE = 40;
    private static readonly Vector2 _iconSize = new(64f, 64f);

    public static void Build(SupplyAnimationController controller)
    {
        var canvas = new SceneObject("SupplyCanvas", controller.Transform).UseTransform<RectTransform>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<Canvas>().SortingOrder = SUPPLY_CANVAS_ORDER;
        for (var i = 0; i < POOL_SIZE; i++)
        {
            var image = UIFactory.CreateImage(canvas, "Supply " + i, _iconSize, Color.White);
            image.RaycastTarget = false;
            image.SceneObject.AddComponent<SupplyAnimatedItem>();
            image.SceneObject.SetActive(false);
            controller.supplyImages.Add(image);
        }
    }
}
