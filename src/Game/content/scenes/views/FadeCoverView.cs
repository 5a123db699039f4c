using System.Numerics;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes.Views;

/// <summary>Draws the loading cover over everything while it is up.</summary>
public sealed class FadeCoverView : SceneComponent
{
    public FadeManager? Fade;

    // The cover outlives the menu, so its texts follow a language switch at draw time.
    private readonly TranslatedCaption _loading = new();
    private readonly TranslatedCaption _caption = new();

    protected override void OnActivated() => SceneManager.SceneLoaded += HandleSceneLoaded;

    protected override void OnDeactivated() => SceneManager.SceneLoaded -= HandleSceneLoaded;

    protected override void OnOverlayDraw(IRenderBackend draw)
    {
        if (Fade is null || Fade.CoverAlpha <= 0f)
        {
            return;
        }
        var w = draw.Width;
        var h = draw.Height;
        var s = ViewDraw.Scale(draw);
        draw.FillRect(Vector2.Zero, new Vector2(w, h), ViewDraw.Backdrop.WithAlpha(Fade.CoverAlpha));
        ViewDraw.CentredText(draw, _loading.Of("Loading..."), w / 2, h * 0.5f + 20 * s, 40 * s, ViewDraw.Ink.WithAlpha(Fade.CoverAlpha));
        if (Fade.NextSceneButton is { SceneObject.ActiveInHierarchy: true } button)
        {
            ViewDraw.Button(draw, button, _caption.Of(button.Caption));
        }
    }

    // Overlays draw in activation order: step back to the end of the line so a newly loaded scene stays under the cover.
    private void HandleSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }
}
