using Varnhold.Core.Sound;

namespace Varnhold.Pets;

/// <summary>The first pet everyone owns: it keeps its hero company and does tricks, and never fights.</summary>
public class PetBarkling : Pet
{
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;

    protected override void OnFirstFrame() => base.OnFirstFrame();

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
