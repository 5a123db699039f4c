/*
 * Takes the content catalogue offline after a delay on unscaled time, then back online once the
 * popup found on the first frame is open.
 */
using Varnhold.Core.Downloads;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>Drops the connection once, <see cref="DropAfter"/> seconds in, and restores it when the info popup shows.</summary>
public sealed class DownloadsTestDirector : SceneComponent
{
    public float DropAfter = 1f;

    private AssetLoadInfoPopup? _popup;
    private float _elapsed;
    /// <summary>
    /// Stays true after the drop, so coming back online does not trigger a second one.
    /// </summary>
    private bool _dropped;

    protected override void OnFirstFrame() => _popup = SceneManager.FindFirstOfType<AssetLoadInfoPopup>(true);

    protected override void OnTick()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (!_dropped && _elapsed >= DropAfter)
        {
            _dropped = true;
            ContentCatalog.Offline = true;
        }
        // With no popup found, the catalogue stays offline.
        if (ContentCatalog.Offline && _popup is { IsOpened: true })
        {
            ContentCatalog.Offline = false;
        }
    }
}
