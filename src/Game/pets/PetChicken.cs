using Varnhold.Core.Sound;

namespace Varnhold.Pets;

/// <summary>Spits seeds at the enemies every shooter cooldown and pecks those that come close; a peck re-arms a shot it held up.</summary>
public class PetChicken : Pet
{
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;

    public ShooterPet? ShooterPet { get; private set; }

    public MeleePet? MeleePet { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterPet = GetComponent<ShooterPet>();
        MeleePet = GetComponent<MeleePet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ShooterPet is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(0f, null);
        shooter.OnPostAttack(() => shooter.TriggerAttack(shooter.Cooldown, null));
        MeleePet?.OnPostAttack(() =>
        {
            // A shot triggered but not yet started when the peck ends starts again at once.
            if (shooter.AttackActive)
            {
                shooter.CancelAttack();
                shooter.TriggerAttack(0f, null);
            }
        });
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
