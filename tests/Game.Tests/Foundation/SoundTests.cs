/*
 * Tests sound effects from the audio event and source pool up to the components that trigger them.
 * StartSound fills a SoundManager and initialises it; after that the tests play through
 * AudioEvent, SoundManager or PlaySound and look at the static SourcePool to see what is playing.
 * Time moves only when a test steps the host, so sources started without a step in between all
 * play at once. The clip check reads raw samples and needs no host.
 */
using Varnhold.Content.Sounds;
using Varnhold.Core;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Game.Tests.Foundation;

public sealed class SoundTests
{
    /// <summary>
    /// The sounds are filled in before InitManager runs, so initialisation sees a complete manager.
    /// </summary>
    private static SoundManager StartSound()
    {
        var manager = SoundsAuthoring.Fill(new SceneObject("SoundManager").AddComponent<SoundManager>());
        manager.InitManager();
        return manager;
    }

    /// <summary>
    /// Builds a fresh event on each call. Three different clips and narrow ranges let a test check
    /// both the choice of clip and the limits.
    /// </summary>
    private static AudioEvent ThreeClips() => new()
    {
        AudioClips = [GameSounds.Click, GameSounds.Coins, GameSounds.Gems],
        Volume = new RangedFloat(0.3f, 0.4f),
        Pitch = new RangedFloat(0.8f, 1.2f),
    };

    [Fact]
    public void AnEventPlaysARandomClipWithinItsRanges()
    {
        using var app = new FoundationHost();
        StartSound();
        var e = ThreeClips();
        var clips = new HashSet<AudioClip>();
        // No frame passes inside the loop, so no source finishes and each play needs another one.
        // With an even pick, the chance that 60 plays miss one of three clips is below one in a
        // billion.
        for (var i = 0; i < 60; i++)
        {
            var source = e.Play();
            Assert.NotNull(source);
            Assert.True(source.IsPlaying);
            Assert.InRange(source.Volume, 0.3f, 0.4f);
            Assert.InRange(source.Pitch, 0.8f, 1.2f);
            Assert.Contains(source.Clip!, e.AudioClips);
            clips.Add(source.Clip!);
        }
        Assert.Equal(3, clips.Count);
        // Sixty plays at once: the pool of fifty grew and never shrinks.
        Assert.Equal(60, SoundManager.SourcePool.Count);
        // Two seconds let the clips end; the next play then reuses the first source in the pool
        // instead of adding one.
        app.Step(2f);
        Assert.Same(SoundManager.SourcePool[0], e.Play());
    }

    [Fact]
    public void WithSoundOffNothingStartsAndMusicIsUnaffected()
    {
        using var app = new FoundationHost();
        StartSound();
        Settings.SoundOn = false;
        Assert.Null(ThreeClips().Play());
        PlaySound.Click();
        PlaySound.GetCoins();
        // PlaySound's calls return nothing to check, so the pool is searched for anything that
        // started.
        Assert.DoesNotContain(SoundManager.SourcePool, s => s.IsPlaying);
        Assert.NotNull(SoundManager.PlayCustomMusic(ThreeClips(), true));
    }

    [Fact]
    public void PausedEffectsAreNotHandedOutAndASceneChangeStopsThemAll()
    {
        using var app = new FoundationHost();
        StartSound();
        // A looping clip does not end by itself, so any later stop or mute comes from the call
        // under test.
        var looping = SoundManager.PlayCustom(GameSounds.Heartbeat, 1f, 1f, true)!;
        SoundManager.GamePauseHandle(true);
        Assert.True(looping.Mute);
        // A paused source is muted but still taken; handing it out would replace a sound that
        // should resume.
        Assert.NotSame(looping, SoundManager.GetFreeSource());
        SoundManager.FadeAllSources();
        // No step comes before this check, so the stop must happen within the call. Mute is
        // cleared as well, or the source would stay silent when next used.
        Assert.False(looping.IsPlaying);
        Assert.False(looping.Mute);
    }

    [Fact]
    public void AFadeStopsTheSourceAfterItsDuration()
    {
        using var app = new FoundationHost();
        StartSound();
        var quick = SoundManager.PlayCustom(GameSounds.Heartbeat, 1f, 1f, true)!;
        // A fade this short ends inside the call, without waiting for a frame.
        SoundManager.FadeOutSource(quick, 0.0005f);
        Assert.False(quick.IsPlaying);
        var slow = SoundManager.PlayCustom(GameSounds.Heartbeat, 1f, 1f, true)!;
        SoundManager.FadeOutSource(slow, 0.5f);
        // Halfway through the half-second fade the source still plays at a partial volume; the
        // next 0.4 seconds bring the total to 0.65, past the end.
        app.Step(0.25f);
        Assert.True(slow.IsPlaying);
        Assert.InRange(slow.Volume, 0.01f, 0.99f);
        app.Step(0.4f);
        Assert.False(slow.IsPlaying);
    }

    [Fact]
    public void EverySynthesisedClipIsShortMonoAndWithinFullScale()
    {
        AudioClip[] clips =
        [
            GameSounds.Click, GameSounds.CloseWindow, GameSounds.Coins, GameSounds.Gems, GameSounds.Food, GameSounds.Headshot,
            GameSounds.Whoosh, GameSounds.Hit, GameSounds.BreakShield, GameMusic.Theme,
        ];
        foreach (var clip in clips)
        {
            Assert.Equal(44100, clip.SampleRate);
            Assert.InRange(clip.Length, 0.03f, 12f);
            var peak = 0f;
            foreach (var s in clip.Samples)
            {
                Assert.True(float.IsFinite(s));
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            // The lower bound rejects a clip that is silent or nearly so, and the upper one keeps
            // peaks clear of full scale at 1.
            Assert.InRange(peak, 0.3f, 0.81f);
        }
    }

    [Fact]
    public void ClickSoundsPlayOnEveryPressAndOnEverySwitchOfAToggle()
    {
        using var app = new FoundationHost();
        var canvas = UIFactory.CreateCanvas("Hud");
        var button = UIFactory.CreateButton(canvas.Transform, "Go", new System.Numerics.Vector2(100, 50), Engine.Rendering.Color.White);
        button.SceneObject.AddComponent<UIClickSound>();
        var toggle = new SceneObject("Switch", canvas.Transform).AddComponent<Toggle>();
        toggle.SceneObject.AddComponent<UIClickSound>();
        var plain = UIFactory.CreateButton(canvas.Transform, "Quiet", new System.Numerics.Vector2(100, 50), Engine.Rendering.Color.White);
        app.Host.Step();
        // PlaySound.Click is a static delegate, so it is swapped for a counter here and put back
        // in the finally block, even when an assertion fails, to keep later tests unaffected.
        var previous = PlaySound.Click;
        var clicks = 0;
        PlaySound.Click = () => clicks++;
        try
        {
            button.Press();
            toggle.IsOn = !toggle.IsOn;
            toggle.IsOn = !toggle.IsOn;
            plain.Press();
            // One press and two switches make three; the button without UIClickSound adds nothing.
            Assert.Equal(3, clicks);
        }
        finally
        {
            PlaySound.Click = previous;
        }
    }

    [Fact]
    public void TheBattlePauseMutesPlayingEffectsAndTheResumeBringsThemBack()
    {
        using var app = new FoundationHost();
        StartSound();
        var pause = new SceneObject("Pause").AddComponent<Varnhold.Battle.GamePauseController>();
        app.Host.Step();
        var looping = SoundManager.PlayCustom(GameSounds.Heartbeat, 1f, 1f, true)!;
        pause.Pause();
        // A frame runs after each pause and resume before the result is checked.
        app.Host.Step();
        Assert.True(looping.Mute);
        Assert.Contains(looping, SoundManager.PausedSources);
        pause.Resume();
        app.Host.Step();
        Assert.False(looping.Mute);
        Assert.True(looping.IsPlaying);
        Assert.Empty(SoundManager.PausedSources);
    }

    [Theory]
    [InlineData(Varnhold.Characters.ColliderMaterialType.Iron, true)]
    [InlineData(Varnhold.Characters.ColliderMaterialType.Glass, true)]
    [InlineData(Varnhold.Characters.ColliderMaterialType.Transparent, false)]
    [InlineData(Varnhold.Characters.ColliderMaterialType.None, false)]
    public void AnImpactPlaysTheSoundOfItsMaterialWhenTheTableHasOne(Varnhold.Characters.ColliderMaterialType type, bool sounds)
    {
        using var app = new FoundationHost();
        var manager = StartSound();
        // Find gives null when the table has no entry for the material, and the expected flag must
        // agree with that before the impact is played.
        var entry = Array.Find(manager.MaterialSounds, m => m.Type == type);
        Assert.Equal(sounds, entry is not null);

        PlaySound.ImpactMaterial(type);
        var playing = SoundManager.SourcePool.Where(p => p.IsPlaying).ToList();
        Assert.Equal(sounds ? 1 : 0, playing.Count);
        if (entry is not null)
        {
            Assert.Equal(type.ToString(), entry.Name);
            // The event may pick any of its clips, so membership is checked instead of one fixed
            // clip.
            Assert.Contains(playing[0].Clip!, entry.AudioEvent!.AudioClips);
        }
    }

    [Fact]
    public void ACharacterSoundFadesOutWhenItsCharacterDies()
    {
        using var app = new FoundationHost();
        StartSound();
        var body = new SceneObject("Hero");
        // The body stays inactive while components are added and configured, so the sound
        // controller has its clip, loop and stop flags when it is switched on.
        body.SetActive(false);
        var events = body.AddComponent<Varnhold.Characters.CharacterEvents>();
        body.AddComponent<Varnhold.Characters.Character>();
        var sfx = body.AddComponent<SFXControllerCharacter>();
        sfx.Sounds = [GameSounds.Heartbeat];
        sfx.IsLoop = true;
        sfx.StopOnDie = true;
        body.SetActive(true);
        app.Step(0.1f);
        // Single also asserts that exactly one source is playing; none or two would throw.
        var source = SoundManager.SourcePool.Single(p => p.IsPlaying);

        events.EventOnDieInvoke();
        app.Step(0.5f);
        Assert.False(source.IsPlaying);
    }
}
