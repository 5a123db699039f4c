using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;

namespace Varnhold.Content.Sounds;

/// <summary>The target range: a soft pop-up as a target shows, a sad falling note when a friend is hit, a crack as a board breaks.</summary>
public static class TargetSounds
{
    public static AudioClip Show => GameSounds.Get("TargetShow", static () =>
    {
        var b = SoundSynth.Buffer(0.16f);
        SoundSynth.Triangle(b, 0f, 0.14f, 420f, 880f, 0.5f, 0.005f, 0.12f);
        return b;
    }, 0.45f);

    public static AudioClip FriendHit => GameSounds.Get("TargetFriendHit", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        SoundSynth.Sine(b, 0f, 0.2f, 660f, 520f, 0.6f, 0.01f, 0.15f);
        SoundSynth.Sine(b, 0.18f, 0.25f, 494f, 330f, 0.6f, 0.01f, 0.22f);
        return b;
    }, 0.55f);

    public static AudioClip Break => GameSounds.Get("TargetBreak", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        new SoundSynth(71).Noise(b, 0f, 0.2f, 2400f, 500f, 0.9f, 0.002f, 0.16f);
        SoundSynth.Triangle(b, 0f, 0.08f, 220f, 120f, 0.6f, 0.002f, 0.07f);
        return b;
    }, 0.6f);

    public static AudioEvent Event(string name, AudioClip clip) => new() { Name = name, AudioClips = [clip] };
}
