using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Services;
using Varnhold.UI.Widgets;

namespace Varnhold.Core;

/// <summary>
/// The player's settings kept in the save store (sound, music, notifications, aiming hint, screen flip, background,
/// tutorial) and the game-wide switches. Everything is static so any code reads settings without a reference; the
/// authored lists are reached through the one instance stored at start.
/// </summary>
public sealed class Settings : Manager
{
    /// <summary>The aiming hint shown while the player drags.</summary>
    public enum AimTypes
    {
        /// <summary>No hint.</summary>
        None = 0,

        /// <summary>A dotted trajectory.</summary>
        Dots = 1,

        /// <summary>A trajectory line.</summary>
        Line = 2,
    }

#pragma warning disable IDE1006 // names other subsystems use
    public const float BaseFixedTime = 0.02f;
    public const int AIM_DOTS_MAX_COUNT = 80;
    public const int AIM_DOTS_COUNT = 8;
    public const int AIM_DOTS_TARGET_HIT_MODE_COUNT = 5;

    public const string AimTipName = "AimType";
    public const string AimTipOldName = "aiming_tip";
    public const string BGColorName = "BGColor";
    public const string BGColorOldName = "bg_color";
    public const string BGSpriteName = "BGSprite";
    public const string BGSpriteOldName = "background_id";
    public const string SoundsName = "DsblSnd";
    public const string SoundsOldName = "sound";
    public const string MusicName = "DsblMsc";
    public const string MusicOldName = "music";
    public const string DisableNotificationName = "DsblNotfc";
    public const string DisableNotificationOldName = "notifications_disabled";
    public const string FlipName = "scrflp";
    public const string OldTutorialRecordName = "tutorial_is_completed";
    public const string NewTutorialRecordName = "TutorComplete";

    // Authored in the start scene.
    public bool BigHeadMode;
    public List<Color> ColorsBG = [];
    public List<Sprite> SpritesBG = [];
    public UIButtonSkinData? _DefaultButtonSkinData;
    public int TrajectoryLayerMask;
    public int HitCheckLayerMask = Varnhold.Engine.Scenes.Layers.ALL;
    public int ExplosionLayerMask = Varnhold.Engine.Scenes.Layers.ALL;

    /// <summary>The last platform API level read by <see cref="GetSDKInt"/>.</summary>
    public static int SDK_API_LEVEL;

    /// <summary>A critical hit on a critical body part kills at once; set from remote configuration.</summary>
    public static bool HeadshotsKills;

    /// <summary>The newer tutorial layout and the campaign level bar; nothing turns it off.</summary>
    public static bool UseNewTutorial = true;
#pragma warning restore IDE1006

    private static bool _longAim;
    private static bool _alwaysRespawn;
    private static bool _godMode;
    private static bool _debugCharacterStats;
    private static bool _killSummons;
    private static bool _developerMode;
    private static bool _accurateAI;
    private static bool? _bigHeads;
    private static int _aimType = -1;
    private static int _isScreenFlipped = -1;
    private static bool _forceUnflipped;
    private static int _bgColorIndex = -100;
    private static Settings? _this;
    private static SceneGraph? _sceneEvents;

    /// <summary>Raised by the music setter and after a cloud import.</summary>
    public static event Action<bool>? OnMusicSwitched;

    /// <summary>Raised when the screen flip is set.</summary>
    public static event Action<bool>? OnScreenFlip;

    /// <summary>Raised with the new background colour.</summary>
    public static event Action<Color>? OnBackgroundColorChanged;

    /// <summary>Raised with the new background picture (null for none).</summary>
    public static event Action<Sprite?>? OnBackgroundSpriteChanged;

    /// <summary>The authored default button skin; the plain white one while no settings have started.</summary>
    public static UIButtonSkinData GetDefaultButtonSkinData() => _this?._DefaultButtonSkinData ?? UIButtonSkinData.Default;

    /// <summary>The settings instance, or null before start.</summary>
    public static Settings? Instance => _this;

    /// <summary>Sound effects on ("DsblSnd" 1 means off).</summary>
    public static bool SoundOn
    {
        get => Storage.GetInt(SoundsName) != 1;
        set => Storage.SetBool(SoundsName, !value);
    }

    /// <summary>Music on ("DsblMsc" 1 means off); the setter raises <see cref="OnMusicSwitched"/>.</summary>
    public static bool MusicOn
    {
        get => Storage.GetInt(MusicName) != 1;
        set
        {
            Storage.SetBool(MusicName, !value);
            OnMusicSwitched?.Invoke(value);
        }
    }

    /// <summary>Notifications on ("DsblNotfc" 1 means off).</summary>
    public static bool NotificationsEnabled
    {
        get => Storage.GetInt(DisableNotificationName) != 1;
        set => Storage.SetBool(DisableNotificationName, !value);
    }

    /// <summary>The aiming hint, cached after the first read.</summary>
    public static AimTypes AimType
    {
        get
        {
            if (_aimType < 0)
            {
                _aimType = Storage.GetInt(AimTipName);
            }
            return (AimTypes)_aimType;
        }
        set
        {
            _aimType = (int)value;
            Storage.SetInt(AimTipName, _aimType);
        }
    }

    /// <summary>The screen mirrored left-right; reads false while <see cref="SetForceUnflipped"/> holds.</summary>
    public static bool IsScreenFlipped
    {
        get
        {
            if (_isScreenFlipped < 0)
            {
                _isScreenFlipped = Storage.GetInt(FlipName);
            }
            return !_forceUnflipped && _isScreenFlipped == 1;
        }
        set
        {
            _isScreenFlipped = value ? 1 : 0;
            Storage.SetInt(FlipName, _isScreenFlipped);
            OnScreenFlip?.Invoke(value);
        }
    }

    /// <summary>Index into <see cref="ColorsBG"/>; -1 picks a random colour on every read.</summary>
    public static int BackgroundColorIndex
    {
        get
        {
            if (_bgColorIndex == -100)
            {
                _bgColorIndex = Storage.GetInt(BGColorName);
            }
            return _bgColorIndex;
        }
        set
        {
            _bgColorIndex = value;
            Storage.SetInt(BGColorName, value);
        }
    }

    /// <summary>Index into <see cref="SpritesBG"/>; -1 random, the count of pictures means none.</summary>
    public static int BackgroundSpriteIndex
    {
        get => Storage.GetInt(BGSpriteName);
        set => Storage.SetInt(BGSpriteName, value);
    }

    /// <summary>The tutorial is finished.</summary>
    public static bool TutorialComplete
    {
        get => Storage.GetInt(NewTutorialRecordName) == 1;
        set => Storage.SetBool(NewTutorialRecordName, value);
    }

    /// <summary>Ranged weapons always compute every trajectory point (developer console).</summary>
    public static bool LongAim { get => _longAim; set => _longAim = value; }

    /// <summary>The continue offer always respawns; nothing sets it.</summary>
    public static bool AlwaysRespawn { get => _alwaysRespawn; set => _alwaysRespawn = value; }

    /// <summary>The hero takes no damage; nothing sets it.</summary>
    public static bool GodMode { get => _godMode; set => _godMode = value; }

    /// <summary>
    /// The developer switch: cheats (the menus' currency keys, the developer console) answer only while it is on. The desktop build turns it
    /// on with --developer; a player's build never does.
    /// </summary>
    public static bool DeveloperMode { get => _developerMode; set => _developerMode = value; }

    /// <summary>Damage numbers and stat overlays for debugging.</summary>
    public static bool DebugCharacterStats { get => _debugCharacterStats; set => _debugCharacterStats = value; }

    /// <summary>Summoned enemies die as soon as they appear.</summary>
    public static bool KillSummons { get => _killSummons; set => _killSummons = value; }

    /// <summary>Enemy aiming without spread.</summary>
    public static bool AccurateAI { get => _accurateAI; set => _accurateAI = value; }

    /// <summary>Characters with big heads; starts as the authored <see cref="BigHeadMode"/>.</summary>
    public static bool BigHeads
    {
        get => _bigHeads ?? _this?.BigHeadMode ?? false;
        set => _bigHeads = value;
    }

    /// <summary>The background colour; a random entry while the index is negative.</summary>
    public static Color BackgroundColor
    {
        get
        {
            var colors = _this?.ColorsBG;
            if (colors is null || colors.Count == 0)
            {
                return Color.White;
            }
            var index = BackgroundColorIndex;
            if (index < 0)
            {
                return colors[GameRandom.Range(0, colors.Count)];
            }
            // A stale index from an old preference or a shortened list falls back to the first colour.
            return index < colors.Count ? colors[index] : colors[0];
        }
    }

    /// <summary>The background picture: random while negative, none at the count of pictures.</summary>
    public static Sprite? BackgroundSprite
    {
        get
        {
            var sprites = _this?.SpritesBG;
            if (sprites is null || sprites.Count == 0)
            {
                return null;
            }
            var index = BackgroundSpriteIndex;
            if (index < 0)
            {
                return sprites[GameRandom.Range(0, sprites.Count)];
            }
            return index < sprites.Count ? sprites[index] : null;
        }
    }

    /// <summary>The layer mask for trajectory prediction.</summary>
    public static int TrajectoryLayers => _this?.TrajectoryLayerMask ?? 0;

    /// <summary>The layer mask for hit tests.</summary>
    public static int HitCheckMask => _this?.HitCheckLayerMask ?? Varnhold.Engine.Scenes.Layers.ALL;

    /// <summary>The layer mask for explosion tests.</summary>
    public static int ExplosionMask => _this?.ExplosionLayerMask ?? Varnhold.Engine.Scenes.Layers.ALL;

    /// <summary>Steps to the next background colour, then random, then the first again.</summary>
    public static void NextBackgroundColor()
    {
        var count = _this?.ColorsBG.Count ?? 0;
        var next = BackgroundColorIndex + 1;
        if (next >= count)
        {
            next = -1;
        }
        BackgroundColorIndex = next;
        OnBackgroundColorChanged?.Invoke(BackgroundColor);
    }

    /// <summary>Steps to the next picture, then none, then random, then the first again.</summary>
    public static void NextBackgroundSprite()
    {
        var count = _this?.SpritesBG.Count ?? 0;
        var index = BackgroundSpriteIndex;
        var next = index < 0 ? 0 : index + 1;
        if (next > count)
        {
            next = -1;
        }
        BackgroundSpriteIndex = next;
        OnBackgroundSpriteChanged?.Invoke(BackgroundSprite);
    }

    /// <summary>Turns multi-touch input on or off.</summary>
    public static void ToggleMultiTouch(bool isActive) => GameInput.MultiTouchEnabled = isActive;

    /// <summary>While true the screen reads as not flipped, whatever is stored; no event is raised.</summary>
    public static void SetForceUnflipped(bool unflip) => _forceUnflipped = unflip;

    /// <summary>The platform API level; the desktop has none and answers 0.</summary>
    public static int GetSDKInt()
    {
        SDK_API_LEVEL = 0;
        return SDK_API_LEVEL;
    }

    /// <summary>Which web view the device uses; the desktop has none.</summary>
    public static string GetWebviewProvider() => "none";

    /// <summary>Logs the web-view information.</summary>
    public static void DebugCheckWebviewVersion() => Log.Message("Webview info: " + GetWebviewProvider());

    /// <summary>Forgets the cached settings after a cloud import so the next reads take the imported values.</summary>
    public static void Reload()
    {
        _aimType = -1;
        _isScreenFlipped = -1;
        _bgColorIndex = -100;
        OnMusicSwitched?.Invoke(MusicOn);
    }

    /// <inheritdoc/>
    public override void InitManager()
    {
        _this = this;
        ToggleMultiTouch(false);
        RemoteConfigManager.OnFetchComplete -= OnFetchComplete;
        RemoteConfigManager.OnFetchComplete += OnFetchComplete;
        FirebaseAnalyticsManager.OnFetchCompleted -= AnalyticsManager.GetWebviewImplementation;
        FirebaseAnalyticsManager.OnFetchCompleted += AnalyticsManager.GetWebviewImplementation;
        Time.TargetFrameRate = 120;
        GooglePlaySaveLoad.OnGameLoaded -= Reload;
        GooglePlaySaveLoad.OnGameLoaded += Reload;
        MigrateAimType();
        MigrateBackground();
        CheckAndMigrateOldSettingsValue(MusicName, MusicOldName, true);
        CheckAndMigrateOldSettingsValue(SoundsName, SoundsOldName, true);
        CheckAndMigrateOldSettingsValue(NewTutorialRecordName, OldTutorialRecordName, false);
        SetNotificationsDefault();
        _sceneEvents = EngineLoop.Current.Scenes;
        _sceneEvents.ActiveSceneChanged += HandleActiveSceneChanged;
        _sceneEvents.SceneLoaded += HandleSceneLoaded;
    }

    /// <summary>Copies an old preference into the save store once; a key already in the save is kept.</summary>
    public static void CheckAndMigrateOldSettingsValue(string newName, string oldName, bool reverseValue)
    {
        if (Storage.HasKey(newName))
        {
            return;
        }
        if (!Preferences.HasKey(oldName))
        {
            Storage.SetInt(newName, 0);
            return;
        }
        var old = Preferences.GetInt(oldName);
        // The old keys meant "on" with 1; the new ones mean "disabled" with 1.
        Storage.SetInt(newName, reverseValue ? (old != 1 ? 1 : 0) : old);
        Preferences.DeleteKey(oldName);
    }

    /// <summary>From API level 33 on, notifications start switched off until the player allows them.</summary>
    public static void SetNotificationsDefault()
    {
        if (!Storage.HasKey(DisableNotificationName) && GetSDKInt() > 32)
        {
            NotificationsEnabled = false;
        }
    }

    /// <summary>Time scale 1 and the physics step that goes with it.</summary>
    public static void ResetTimeScale()
    {
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = Time.TimeScale * BaseFixedTime;
    }

    /// <summary>Multi-touch only in the battles that need it.</summary>
    public static void MultiTouch() =>
        ToggleMultiTouch(ScenesLoader.IsEndlessScene || ScenesLoader.IsOnCampaignScene || ScenesLoader.IsOnShootingRange);

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_sceneEvents is not null)
        {
            _sceneEvents.ActiveSceneChanged -= HandleActiveSceneChanged;
            _sceneEvents.SceneLoaded -= HandleSceneLoaded;
            _sceneEvents = null;
        }
        FirebaseAnalyticsManager.OnFetchCompleted -= AnalyticsManager.GetWebviewImplementation;
        if (_this == this)
        {
            _this = null;
        }
    }

    private static void OnFetchComplete()
    {
        if (RemoteConfigManager.SettingsLoaded)
        {
            HeadshotsKills = RemoteConfigManager.GetBool("HeadshotsKills");
        }
    }

    private static void MigrateAimType()
    {
        if (!Preferences.HasKey(AimTipOldName))
        {
            return;
        }
        AimType = Preferences.GetInt(AimTipOldName) switch
        {
            2 => AimTypes.Line,
            1 => AimTypes.Dots,
            _ => AimTypes.None,
        };
        Preferences.DeleteKey(AimTipOldName);
    }

    private void MigrateBackground()
    {
        if (Preferences.HasKey(BGColorOldName))
        {
            BackgroundColorIndex = Preferences.GetInt(BGColorOldName) - 1;
            Preferences.DeleteKey(BGColorOldName);
        }
        else if (!Storage.HasKey(BGColorName))
        {
            BackgroundColorIndex = 0;
        }
        if (Preferences.HasKey(BGSpriteOldName))
        {
            BackgroundSpriteIndex = Preferences.GetInt(BGSpriteOldName) - 1;
            Preferences.DeleteKey(BGSpriteOldName);
        }
        else if (!Storage.HasKey(BGSpriteName))
        {
            BackgroundSpriteIndex = GameRandom.Range(0, SpritesBG.Count);
        }
    }

    private static void HandleActiveSceneChanged(Scene previous, Scene next) => ResetTimeScale();

    private static void HandleSceneLoaded(Scene scene, LoadSceneMode mode) => MultiTouch();

    [StaticReset]
    internal static void ResetStatics()
    {
        if (_sceneEvents is not null)
        {
            _sceneEvents.ActiveSceneChanged -= HandleActiveSceneChanged;
            _sceneEvents.SceneLoaded -= HandleSceneLoaded;
            _sceneEvents = null;
        }
        _this = null;
        _longAim = _alwaysRespawn = _godMode = _debugCharacterStats = _killSummons = _accurateAI = _developerMode = false;
        _bigHeads = null;
        _aimType = -1;
        _isScreenFlipped = -1;
        _forceUnflipped = false;
        _bgColorIndex = -100;
        HeadshotsKills = false;
        OnMusicSwitched = null;
        OnScreenFlip = null;
        OnBackgroundColorChanged = null;
        OnBackgroundSpriteChanged = null;
    }
}
