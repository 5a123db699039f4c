/*
 * Keeps a shooter attacking in a self-renewing loop. OnFirstFrame waits one cooldown and calls
 * UseSkill, which attacks and registers a post-attack callback that triggers the next attack.
 */
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;

namespace Varnhold.Pets;

/// <summary>Throws at the enemies every shooter cooldown, the first throw one cooldown into the battle.</summary>
public class PetMonkey : Pet
{
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;

    public ShooterPet? ShooterPet { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterPet = GetComponent<ShooterPet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Outside the game scene, or without a ShooterPet, the loop is never started.
        if (ScenesLoader.InOnGameScene && ShooterPet is { } shooter)
        {
            StartCoolDown(shooter.Cooldown, UseSkill);
        }
    }

    public void UseSkill()
    {
        if (ShooterPet is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(0f, null);
        // The first attack passes 0 because its cooldown has already been waited out. Later ones
        // pass shooter.Cooldown, read when the callback runs, so a changed value applies from the
        // next attack.
        shooter.OnPostAttack(() => shooter.TriggerAttack(shooter.Cooldown, null));
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);
}
