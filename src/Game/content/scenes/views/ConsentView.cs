using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Content.Scenes.Views;

/// <summary>Draws the consent notice and its accept button.</summary>
public sealed class ConsentView : SceneComponent
{
    private static readonly string[] _lines =
    [
        "Varnhold stores your progress on this device and keeps",
        "anonymous play statistics to improve the game.",
        "Accept to continue.",
    ];

    public ConsentController? Controller;

    private readonly TranslatedCaption _title = new();
    private readonly TranslatedCaption _caption = new();
    private readonly TranslatedCaption[] _texts = Array.ConvertAll(_lines, _ => new TranslatedCaption());

    protected override void OnOverlayDraw(IRenderBackend draw)
    {
        if (Controller is not { IsAsking: true })
        {
            return;
        }
        var w = draw.Width;
        var h = draw.Height;
        var s = ViewDraw.Scale(draw);
        draw.FillRect(Vector2.Zero, new Vector2(w, h), ViewDraw.Backdrop);
        var panelMin = new Vector2(w * 0.2f, h * 0.18f);
        var panelSize = new Vector2(w * 0.6f, h * 0.64f);
        draw.FillRect(panelMin, panelSize, ViewDraw.Panel);
        ViewDraw.CentredText(draw, _title.Of("Your privacy"), w / 2, h * 0.78f, 56 * s, ViewDraw.Accent);
        for (var i = 0; i < _lines.Length; i++)
        {
            ViewDraw.CentredText(draw, _texts[i].Of(_lines[i]), w / 2, h * 0.62f - i * 40 * s, 26 * s, ViewDraw.Ink);
        }
        if (Controller.AcceptButton is { } button)
        {
            ViewDraw.Button(draw, button, _caption.Of(button.Caption));
        }
    }
}
