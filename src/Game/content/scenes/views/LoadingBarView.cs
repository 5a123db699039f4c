using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Extensions;
using Varnhold.Core.Widgets;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes.Views;

/// <summary>The start scene's screen: a loading picture, the game's name, and the loading bar with its percentage.</summary>
public sealed class LoadingBarView : SceneComponent
{
    public BarSlider? Slider;
    public TextLabel? Label;
    public Image? Fill;
    public Text? Percent;

    /// <summary>Builds the screen on its own canvas under <paramref name="root"/> and binds it to the bar's values.</summary>
    public static LoadingBarView Build(SceneObject root, BarSlider slider, TextLabel label)
    {
        var canvas = new SceneObject("LoadingCanvas", root.Transform).UseTransform<RectTransform>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<Canvas>();
        var backdrop = UIFactory.CreateImage(canvas, "Backdrop", Vector2.Zero, new Color(0.1f, 0.11f, 0.14f));
        backdrop.RectTransform.FillParent();
        backdrop.RaycastTarget = false;
        // The same pictures and shade as the cover between scenes, so the first screen already looks like the game.
        var picture = UIFactory.CreateImage(canvas, "LoadingImage", Vector2.Zero, Color.White, SceneryArt.Loading.RandomValue());
        picture.RectTransform.FillParent();
        picture.RaycastTarget = false;
        UiKit.BottomShade(canvas, "BarShade", 300f);
        var title = UiKit.Label(canvas, "Title", "VARNHOLD", new Vector2(1400f, 200f), new Vector2(0f, 330f), 150f);
        title.Color = UiArt.Accent;
        title.Bold = true;
        MenuTitle.Animate(title.SceneObject);
        // The bar is a pill like the menu's buttons: a light rim, a dark well, the accent fill.
        var frame = UiKit.Panel(canvas, "BarFrame", new Vector2(1160f, 64f), UiArt.Ink, new Vector2(0f, -360f));
        frame.RaycastTarget = false;
        var well = UiKit.Panel(frame.Transform, "BarWell", new Vector2(1144f, 48f), UiArt.Window);
        well.RaycastTarget = false;
        var fill = UIFactory.CreateImage(well.Transform, "BarFill", new Vector2(1120f, 32f), UiArt.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var percent = UiKit.Label(canvas, "Percent", "", new Vector2(600f, 70f), new Vector2(0f, -440f), 44f);

        var view = root.AddComponent<LoadingBarView>();
        view.Slider = slider;
        view.Label = label;
        view.Fill = fill;
        view.Percent = percent;
        return view;
    }

    protected override void OnTick()
    {
        if (Fill is not null && Slider is not null)
        {
            Fill.FillAmount = Slider.MaxValue <= 0 ? 0f : Slider.Value / Slider.MaxValue;
        }
        if (Percent is not null && Label is not null && !string.Equals(Percent.Value, Label.Text, StringComparison.Ordinal))
        {
            Percent.Value = Label.Text;
        }
    }
}
