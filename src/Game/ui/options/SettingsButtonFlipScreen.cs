/*
 * Flips the stored flag on a click, saves it and shows the matching one of two objects. The first
 * frame sets them from the stored flag, before any click.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;

namespace Varnhold.UI.Options;

/// <summary>Mirrors the screen for left- or right-handed play.</summary>
public sealed class SettingsButtonFlipScreen : SceneComponent
{
    public SceneObject? Left;
    public SceneObject? Right;

    protected override void OnFirstFrame()
    {
        SetElements();
        GetComponent<Button>()?.OnClick.AddListener(Flip);
    }

    public void Flip()
    {
        Core.Settings.IsScreenFlipped = !Core.Settings.IsScreenFlipped;
        SettingChange.Commit();
        SetElements();
        // Only switching to the flipped layout is reported; switching back sends nothing.
        if (Core.Settings.IsScreenFlipped)
        {
            AnalyticsManager.HandModeSwitched(true);
        }
    }

    public void SetElements()
    {
        var flipped = Core.Settings.IsScreenFlipped;
        Right?.SetActive(flipped);
        Left?.SetActive(!flipped);
    }
}
