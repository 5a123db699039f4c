/*
 * Paints the main menu each time the overlay is drawn, in back-to-front order, with positions
 * taken as fractions of the screen and sizes scaled from a 720-pixel-high layout.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes.Views;

/// <summary>Draws the placeholder main menu: the game's name, a hero and the back-key hint or exit question.</summary>
public sealed class MainMenuView : SceneComponent
{
    public MainMenuBackKey? BackKey;

    protected override void OnOverlayDraw(IRenderBackend draw)
    {
        var w = draw.Width;
        var h = draw.Height;
        var s = ViewDraw.Scale(draw);
        draw.FillRect(Vector2.Zero, new Vector2(w, h), new Color(0.16f, 0.24f, 0.3f));
        // Heights count upwards here, so this strip fills the bottom quarter and the figure's feet
        // rest on its upper edge.
        var ground = h * 0.25f;
        draw.FillRect(Vector2.Zero, new Vector2(w, ground), new Color(0.22f, 0.3f, 0.2f));
        ViewDraw.CentredText(draw, "VARNHOLD", w / 2, h * 0.88f, 110 * s, ViewDraw.Accent);
        ViewDraw.CentredText(draw, "Main menu", w / 2, h * 0.7f, 40 * s, ViewDraw.Ink);
        ViewDraw.StickFigure(draw, new Vector2(w * 0.5f, ground), 220 * s, ViewDraw.Ink);
        // A null BackKey fails the pattern and gives the ordinary hint.
        var hint = BackKey is { IsConfirmingExit: true } ? "Leave the game? Press Esc again to leave, tap to stay" : "Esc: back";
        ViewDraw.CentredText(draw, hint, w / 2, ground - 30 * s, 28 * s, ViewDraw.Ink);
    }
}
