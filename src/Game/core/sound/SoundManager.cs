using System.Collections;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Sound;

/// <summary>
/// Owns the shared pool of audio sources that every sound effect plays on, fills the <see cref="PlaySound"/> actions,
/// pauses the effects with the game and silences them when a scene change starts. Nothing starts while sound effects
/// are switched off.
/// </summary>
public sealed partial class SoundManager : Manager
{
    /// <summary>Sources created at start.</summary>
#pragma warning disable IDE1006 // the name other code uses
    public const int AudioSourceMaxSize = 50;
#pragma warning restore IDE1006

    /// <summary>The pooled sources, in creation order; the pool only grows.</summary>
    public static List<AudioSource> SourcePool = [];

    /// <summary>Sources paused by the game pause.</summary>
    public static List<AudioSource> PausedSources = [];

    private static SoundManager? _instance;
    private static readonly Dictionary<AudioSource, Routine> _fades = [];

#pragma warning disable IDE1006 // authored names as the scene sets them
    public AudioClip? ClickSound;
    public AudioEvent? CloseWindow;
    public AudioClip? WarningSound;
    public AudioClip[] ItemBuy = [];
    public AudioClip? ItemSell;
    public AudioEvent? NoCoinsSound;
    public AudioEvent? GetCoins;
    public AudioEvent? GetGems;
    public AudioEvent? GetFood;
    public AudioEvent? GetTokens;
    public AudioClip[] GameStart = [];
    public AudioEvent? ItemPickupSoundEvent;
    public AudioEvent? InventoryTabSwitchSound;
    public AudioEvent? ShopTabSwitchSound;
    public AudioEvent? InventorySortSound;
    public AudioEvent? DisassembleItemSound;
    public AudioClip? LevelLocked;
    public AudioClip? Headshot;
    public AudioClip? HelmetLoose;
    public AudioClip? LevelUpSound;
    public AudioEvent? ScreamsEvent;
    public AudioEvent? Freeze;
    public AudioEvent? BreakFreeze;
    public AudioEvent? ElectricShockEvent;
    public AudioEvent? BreakShieldEvent;
    public AudioEvent? HeartbeatEvent;
    public SoundForMaterials[] MaterialSounds = [];
#pragma warning restore IDE1006

    /// <summary>The running manager, or null before start.</summary>
    public static SoundManager? Instance => _instance;

    /// <inheritdoc/>
    public override void InitManager()
    {
        _instance = this;
        SourcePool = new List<AudioSource>(AudioSourceMaxSize);
        PausedSources = [];
        _fades.Clear();
        for (var i = 0; i < AudioSourceMaxSize; i++)
        {
            CreateSource();
        }
        FillActions();
        ScenesLoader.OnSceneStartChange -= FadeAllSources;
        ScenesLoader.OnSceneStartChange += FadeAllSources;
        GamePauseController.OnPauseStateChanged -= GamePauseHandle;
        GamePauseController.OnPauseStateChanged += GamePauseHandle;
    }

    /// <summary>Plays the impact sound of the first table entry for the material, when it has one.</summary>
    public static void PlaySoundByMaterial(ColliderMaterialType type)
    {
        var table = _instance?.MaterialSounds;
        if (table is null)
        {
            return;
        }
        for (var i = 0; i < table.Length; i++)
        {
            if (table[i].Type == type)
            {
                table[i].AudioEvent?.Play(false);
                return;
            }
        }
    }

    /// <summary>Plays a clip on a pooled source; null when sound effects are off or there is no clip.</summary>
    public static AudioSource? PlayCustom(AudioClip? clip, float volume, float pitch, bool loop)
    {
        if (!Settings.SoundOn || clip is null)
        {
            return null;
        }
        var source = GetFreeSource();
        if (source is null)
        {
            return null;
        }
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        return source;
    }

    /// <summary>Lets an event play on a pooled source; null when sound effects are off or it has nothing to play.</summary>
    public static AudioSource? PlayCustom(AudioEvent? audioEvent, bool loop)
    {
        if (!Settings.SoundOn || audioEvent is null || !audioEvent.HasClips)
        {
            return null;
        }
        var source = GetFreeSource();
        if (source is not null)
        {
            audioEvent.Invoke(source, loop);
        }
        return source;
    }

    /// <summary>As <see cref="PlayCustom(AudioEvent, bool)"/>, gated by the music setting instead.</summary>
    public static AudioSource? PlayCustomMusic(AudioEvent? audioEvent, bool loop)
    {
        if (!Settings.MusicOn || audioEvent is null || !audioEvent.HasClips)
        {
            return null;
        }
        var source = GetFreeMusicSource();
        if (source is not null)
        {
            audioEvent.Invoke(source, loop);
        }
        return source;
    }

    /// <summary>Plays a clip at volume 1, pitch 1, once.</summary>
    public static void PlayCustomDefault(AudioClip? clip) => PlayCustom(clip, 1f, 1f, false);

    /// <summary>A free pooled source reset to volume 1, pitch 1, no loop; null when sound effects are off.</summary>
    public static AudioSource? GetFreeSource() => Settings.SoundOn ? TakeFree() : null;

    /// <summary>As <see cref="GetFreeSource"/>, gated by the music setting.</summary>
    public static AudioSource? GetFreeMusicSource() => Settings.MusicOn ? TakeFree() : null;

    /// <summary>Fades the source to silence over <paramref name="duration"/> seconds of game time and then stops it.</summary>
    public static void FadeOutSource(AudioSource? source, float duration)
    {
        if (source is null)
        {
            return;
        }
        KillFade(source);
        if (duration < 0.001f || source.Mute || _instance is null || !_instance.IsActiveAndEnabled)
        {
            StopNow(source);
            return;
        }
        var routine = _instance.StartRoutine(FadeRoutine(source, duration));
        if (routine is { IsRunning: true })
        {
            _fades[source] = routine;
        }
    }

    /// <summary>The pause of the battle: playing effects are muted and paused, and resumed with the game.</summary>
    public static void GamePauseHandle(bool isPaused)
    {
        if (isPaused)
        {
            for (var i = 0; i < SourcePool.Count; i++)
            {
                var s = SourcePool[i];
                if (s.IsPlaying)
                {
                    PausedSources.Add(s);
                    s.Mute = true;
                    s.Pause();
                }
            }
            return;
        }
        for (var i = 0; i < PausedSources.Count; i++)
        {
            PausedSources[i].Mute = false;
            PausedSources[i].UnPause();
        }
        PausedSources.Clear();
    }

    /// <summary>A scene change starts: every effect stops at once, including those held by the pause.</summary>
    public static void FadeAllSources()
    {
        for (var i = 0; i < PausedSources.Count; i++)
        {
            var s = PausedSources[i];
            s.Volume = 0f;
            s.Mute = false;
            s.UnPause();
        }
        PausedSources.Clear();
        for (var i = 0; i < SourcePool.Count; i++)
        {
            if (SourcePool[i].IsPlaying)
            {
                FadeOutSource(SourcePool[i], 0f);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            ScenesLoader.OnSceneStartChange -= FadeAllSources;
            GamePauseController.OnPauseStateChanged -= GamePauseHandle;
            _instance = null;
        }
    }

    private static AudioSource? TakeFree()
    {
        for (var i = 0; i < SourcePool.Count; i++)
        {
            var s = SourcePool[i];
            // A paused source keeps its position, so it is never taken until it has finished.
            if (!s.IsDestroyed && !s.IsPlaying && !s.Mute && s.Time == 0f)
            {
                return Reset(s);
            }
        }
        return _instance is null ? null : Reset(_instance.CreateSource());
    }

    private static AudioSource Reset(AudioSource s)
    {
        // A fade left over from the source's previous sound must not touch the new one.
        KillFade(s);
        s.Volume = 1f;
        s.Pitch = 1f;
        s.Loop = false;
        return s;
    }

    private AudioSource CreateSource()
    {
        var obj = new SceneObject("Audio Source Pool Object", Transform);
        var source = obj.AddComponent<AudioSource>();
        SourcePool.Add(source);
        return source;
    }

    private static void StopNow(AudioSource source)
    {
        source.Volume = 0f;
        source.Mute = false;
        source.Stop();
    }

    private static void KillFade(AudioSource source)
    {
        if (_fades.Remove(source, out var running))
        {
            running.Stop();
        }
    }

    private static IEnumerator FadeRoutine(AudioSource source, float duration)
    {
        var from = source.Volume;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            var t = Math.Min(1f, elapsed / duration);
            // Out-quad, the tweens' default ease.
            source.Volume = from * (1f - t * (2f - t));
        }
        _fades.Remove(source);
        source.Stop();
    }

    private void FillActions()
    {
        PlaySound.Custom = PlayCustomDefault;
        PlaySound.Click = () => PlayCustom(ClickSound, 1f, 1f, false);
        PlaySound.CloseWindow = () => PlayCustom(CloseWindow, false);
        PlaySound.Warning = () => PlayCustom(WarningSound, 1f, 1f, false);
        PlaySound.ItemBuy = () => PlayCustom(RandomOf(ItemBuy), 1f, 1f, false);
        PlaySound.ItemSell = () => PlayCustom(ItemSell, 1f, 1f, false);
        PlaySound.NoMoney = () => PlayCustom(NoCoinsSound, false);
        PlaySound.GetCoins = () => PlayCustom(GetCoins, false);
        PlaySound.GetGems = () => PlayCustom(GetGems, false);
        PlaySound.GetFood = () => PlayCustom(GetFood, false);
        PlaySound.GetTokens = () => PlayCustom(GetTokens, false);
        PlaySound.GameStart = () => PlayCustom(RandomOf(GameStart), 1f, 1f, false);
        PlaySound.LevelUp = () => PlayCustom(LevelUpSound, 1f, 1f, false);
        PlaySound.Locked = () => PlayCustom(LevelLocked, 1f, 1f, false);
        PlaySound.ImpactMaterial = PlaySoundByMaterial;
        PlaySound.Freeze = () => PlayCustom(Freeze, false);
        PlaySound.BreakFreeze = () => PlayCustom(BreakFreeze, false);
        PlaySound.ElectricShock = () => PlayCustom(ElectricShockEvent, false);
        PlaySound.Headshot = () => PlayCustom(Headshot, 1f, 1f, false);
        PlaySound.HelmetLoose = () => PlayCustom(HelmetLoose, 1f, 1f, false);
        PlaySound.BreakShield = () => PlayCustom(BreakShieldEvent, false);
        PlaySound.Heartbeat = () => PlayCustom(HeartbeatEvent, false);
        PlaySound.InventoryItemPickup = () => PlayCustom(ItemPickupSoundEvent, false);
        PlaySound.InventoryTabSwitch = () => PlayCustom(InventoryTabSwitchSound, false);
        PlaySound.ShopTabSwitch = () => PlayCustom(ShopTabSwitchSound, false);
        PlaySound.InventorySort = () => PlayCustom(InventorySortSound, false);
        PlaySound.DisassembleItem = () => PlayCustom(DisassembleItemSound, false);
    }

    private static AudioClip? RandomOf(AudioClip[] clips) => clips.Length == 0 ? null : clips[GameRandom.Range(0, clips.Length)];

    [StaticReset]
    internal static void ResetStatics()
    {
        SourcePool = [];
        PausedSources = [];
        _fades.Clear();
        _instance = null;
    }
}
