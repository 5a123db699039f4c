using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Bosses.Goblins;

/// <summary>A goblin healer hovering over the field: every few seconds it mends a share of the strongest ally's health along a green beam.</summary>
public class GretchinHealer : SceneComponent
{
    public float Interval = 3f;
    public float Percent = 0.03f;
    public LightningBoltController? Beam;

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private Action? _heal;

    public int Heals { get; private set; }

    protected override void OnFirstFrame()
    {
        _character = GetComponent<Character>();
        _heal ??= Heal;
        BossTimers.After(this, Interval, _heal);
    }

    public void Heal()
    {
        if (_character is not { IsDead: false } self)
        {
            return;
        }
        if (Patient(self) is { } patient)
        {
            patient.HP.Restore(patient.HP.Full * Percent);
            Heals++;
            if (Beam is not null)
            {
                var beam = Instantiate(Beam.SceneObject).GetComponent<LightningBoltController>()!;
                beam.Init(self.Transform, patient.Transform);
            }
        }
        BossTimers.After(this, Interval, _heal!);
    }

    // The hurt ally with the most health to lose: the boss it was called for.
    private static Character? Patient(Character self)
    {
        Character? best = null;
        foreach (var other in SceneManager.FindAllOfType<Character>())
        {
            if (other == self || other.IsDead || other.Tag != self.Tag || other.HP.Value >= other.HP.Full)
            {
                continue;
            }
            if (best is null || other.HP.Full > best.HP.Full)
            {
                best = other;
            }
        }
        return best;
    }
}
