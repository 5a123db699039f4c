using System.Numerics;
using Varnhold.Core.Widgets;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes.Views;

/// <summary>Draws the start scene: the game's name, the loading bar and its percentage.</summary>
public sealed class LoadingBarView : SceneComponent
{
    public BarSlider? Slider;
    public TextLabel? Label;

    private readonly TranslatedCaption _title = new();

    protected override void OnOverlayDraw(IRenderBackend draw)
    {
        var w = draw.Width;
        var h = draw.Height;
        var s = ViewDraw.Scale(draw);
        draw.FillRect(Vector2.Zero, new Vector2(w, h), ViewDraw.Backdrop);
        ViewDraw.CentredText(draw, _title.Of("VARNHOLD"), w / 2, h * 0.8f, 96 * s, ViewDraw.Accent);
        ViewDraw.StickFigure(draw, new Vector2(w / 2, h * 0.32f), 200 * s, ViewDraw.Ink);
        var barMin = new Vector2(w * 0.2f, h * 0.16f);
        var barSize = new Vector2(w * 0.6f, 28 * s);
        draw.FillRect(barMin - new Vector2(3 * s), barSize + new Vector2(6 * s), ViewDraw.Ink);
        draw.FillRect(barMin, barSize, ViewDraw.Panel);
        var fraction = Slider is null || Slider.MaxValue <= 0 ? 0 : Slider.Value / Slider.MaxValue;
        draw.FillRect(barMin, barSize with { X = barSize.X * fraction }, ViewDraw.Accent);
        if (Label is not null)
        {
            ViewDraw.CentredText(draw, Label.Text, w / 2, barMin.Y - 12 * s, 30 * s, ViewDraw.Ink);
        }
    }
}
