/*
 * Covers how the player's settings are read, migrated, written and cached. Each test opens a
 * FoundationHost, puts old values into Preferences where needed, and only then calls
 * StartSettings, because migration and defaults happen in InitManager. Results are read through
 * the static Settings properties or straight from Storage, which shows the stored form, such as a
 * "disabled" flag for music.
 */
using Varnhold.Core;
using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Foundation;

public sealed class SettingsTests
{
    private static Settings StartSettings()
    {
        var settings = new SceneObject("Settings").AddComponent<Settings>();
        settings.InitManager();
        return settings;
    }

    [Fact]
    public void LegacyKeysAreMigratedOnceAndSurviveARestart()
    {
        using var app = new FoundationHost();
        Preferences.SetInt("music", 1);
        Preferences.SetInt("sound", 0);
        Preferences.SetInt("tutorial_is_completed", 1);
        Preferences.SetInt("aiming_tip", 2);
        Preferences.SetInt("bg_color", 0);
        StartSettings();

        Assert.True(Settings.MusicOn);
        Assert.False(Settings.SoundOn);
        Assert.True(Settings.TutorialComplete);
        // Old numbers are translated, not copied: aiming tip 2 becomes Line, and background 0
        // becomes -1, the random choice.
        Assert.Equal(Settings.AimTypes.Line, Settings.AimType);
        Assert.Equal(-1, Settings.BackgroundColorIndex);
        foreach (var old in new[] { "music", "sound", "tutorial_is_completed", "aiming_tip", "bg_color" })
        {
            Assert.False(Preferences.HasKey(old));
        }

        // A second start with a stray old value keeps the migrated one and leaves the old key alone.
        Preferences.SetInt("music", 0);
        app.Restart();
        StartSettings();
        Assert.True(Settings.MusicOn);
        Assert.False(Settings.SoundOn);
        Assert.True(Preferences.HasKey("music"));
    }

    [Fact]
    public void AFreshInstallWritesTheDefaults()
    {
        using var app = new FoundationHost();
        StartSettings();
        // The stored flags are inverted, so 0 means that music and sound are on.
        Assert.Equal(0, Storage.GetInt("DsblMsc"));
        Assert.Equal(0, Storage.GetInt("DsblSnd"));
        Assert.Equal(0, Storage.GetInt("TutorComplete"));
        Assert.Equal(0, Storage.GetInt("BGColor"));
        // These two keys stay unwritten, and the notification setting reads as enabled when its
        // key is absent.
        Assert.False(Storage.HasKey("AimType"));
        Assert.False(Storage.HasKey("DsblNotfc"));
        Assert.True(Settings.NotificationsEnabled);
    }

    /// <summary>
    /// Only an old value of exactly 1 counts as music on; 0 and the out-of-range 5 both store a
    /// disabled flag of 1.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void OldMusicValuesTurnIntoDisabledFlags(int old, bool disabled)
    {
        using var app = new FoundationHost();
        Preferences.SetInt("music", old);
        StartSettings();
        Assert.Equal(disabled ? 1 : 0, Storage.GetInt("DsblMsc"));
    }

    [Fact]
    public void BackgroundColourCyclesThroughRandomAndReloadForgetsTheCaches()
    {
        using var app = new FoundationHost();
        var settings = StartSettings();
        settings.ColorsBG.AddRange([new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)]);
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Settings.NextBackgroundColor();
            seen.Add(Settings.BackgroundColorIndex);
        }
        // From index 0 with three colours, the steps go to 1 and 2, then to -1 for random, then
        // back to 0.
        Assert.Equal([1, 2, -1, 0], seen);

        Settings.AimType = Settings.AimTypes.Dots;
        // Writes past the property, so its cached Dots is now stale; reading Line afterwards
        // proves that Reload dropped the cache.
        Storage.SetInt("AimType", (int)Settings.AimTypes.Line);
        var music = 0;
        Settings.OnMusicSwitched += _ => music++;
        Settings.Reload();
        Assert.Equal(Settings.AimTypes.Line, Settings.AimType);
        // Reload also raises the music event, once, so listeners pick up the reloaded value.
        Assert.Equal(1, music);
    }
}
