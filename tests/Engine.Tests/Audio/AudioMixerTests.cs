/*
 * Checks playback timing, mixing and volume tweens of AudioSource without sound hardware. Some
 * tests run the host with no audio device given, where only the source's clock and flags matter.
 * The others pass in a FakeDevice, ask it for a block through Wanted, step the host and inspect
 * the samples that were submitted. Constant-valued clips make the expected mix a plain product of
 * sample value and volume.
 */
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Audio;

public class AudioMixerTests
{
    private sealed class FakeDevice : IAudioBackend
    {
        /// <summary>
        /// Blocks stay in the order they were submitted, so an index stands for the nth block asked
        /// for.
        /// </summary>
        public List<float[]> Blocks { get; } = [];
        public int Wanted { get; set; }
        public bool IsAvailable => true;
        public int SampleRate => 8000;
        public int BlockSize => 100;

        /// <summary>
        /// Each query uses up one count, even when the answer is no, so the counter drifts below
        /// zero. Tests therefore assign Wanted afresh before a step: 1 yields one block, then a
        /// refusal.
        /// </summary>
        public bool NeedsBlock() => Wanted-- > 0;

        /// <summary>
        /// The span is only valid during the call, so its samples are copied to be kept.
        /// </summary>
        public void SubmitBlock(ReadOnlySpan<float> samples) => Blocks.Add(samples.ToArray());
    }

    private static AudioClip Tone(int length, float value = 0.5f) => new("tone", 8000, Enumerable.Repeat(value, length).ToArray());

    [Fact]
    public void Source_plays_to_its_end_headless_and_loops_when_asked()
    {
        using var host = new EngineHost();
        var src = new SceneObject("S").AddComponent<AudioSource>();
        // 11025 samples at 44100 Hz last 0.25 s. Ten steps of 0.02 s stop at 0.2 s, and five more
        // pass the end.
        src.Clip = new AudioClip("quarter", 44100, new float[44100 / 4]);
        src.Play();
        host.Step(10, 0.02f);
        Assert.True(src.IsPlaying);
        Assert.InRange(src.Time, 0.19f, 0.21f);
        host.Step(5, 0.02f);
        Assert.False(src.IsPlaying);

        src.Loop = true;
        src.Play();
        // 0.6 s is more than two passes of the clip, so still playing means it wrapped.
        host.Step(30, 0.02f);
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void A_clip_built_on_a_worker_plays_as_the_same_samples_would()
    {
        var device = new FakeDevice();
        using var host = new EngineHost(new EngineOptions { Audio = device });
        using var release = new ManualResetEventSlim();
        var built = new AudioClip("late", 8000, () =>
        {
            // Still building when the clip is handed to its source and played.
            release.Wait();
            return Enumerable.Repeat(0.5f, 1000).ToArray();
        });
        var src = new SceneObject("S").AddComponent<AudioSource>();
        src.Clip = built;
        // The builder is still held at the gate, which opens only on the next line. If Play waited
        // for the samples, the test would hang here.
        src.Play();
        release.Set();
        device.Wanted = 1;
        host.Step();
        Assert.Equal(0.5f, device.Blocks[0][10], 3);
        Assert.Equal(1000 / 8000f, built.Length, 5);
    }

    [Fact]
    public void Device_gets_mixed_blocks_and_mute_pause_and_deactivation_silence_it()
    {
        var device = new FakeDevice();
        using var host = new EngineHost(new EngineOptions { Audio = device });
        var o = new SceneObject("S");
        var src = o.AddComponent<AudioSource>();
        src.Clip = Tone(1000);
        src.Volume = 0.5f;
        src.Play();
        device.Wanted = 1;
        host.Step();
        // Sample 0.5 times volume 0.5.
        Assert.Equal(0.25f, device.Blocks[0][10], 3);

        src.Mute = true;
        device.Wanted = 1;
        host.Step();
        // A muted source still lets the device have its block, filled with silence.
        Assert.Equal(0f, device.Blocks[1][10]);
        src.Mute = false;

        src.Pause();
        var at = src.Time;
        device.Wanted = 1;
        host.Step();
        Assert.Equal(at, src.Time);
        src.UnPause();
        Assert.True(src.IsPlaying);

        o.SetActive(false);
        // Checked without a step in between: deactivation stops the source immediately.
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void Volume_tweens_reach_their_end()
    {
        using var host = new EngineHost();
        var src = new SceneObject("S").AddComponent<AudioSource>();
        Varnhold.Engine.Tweens.AudioTweens.VolumeTo(src, 0f, 0.5f);
        // 0.8 s of steps outlast the 0.5 s tween, so the volume must sit exactly on its target.
        host.Step(40, 0.02f);
        Assert.Equal(0f, src.Volume);
    }
}
