using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;

namespace Varnhold.Bosses.Mummies;

/// <summary>A walking mummy; an underground one climbs out of the sand as it enters the battle.</summary>
public class Mummy : CharacterInfantry
{
    private static readonly int _spawnHash = Animator.StringToHash("Spawn");

    public bool IsUnderground;
    public AudioEvent? SpawnSound;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!IsUnderground)
        {
            return;
        }
        if (Animator is { } animator)
        {
            animator.SetTrigger(_spawnHash);
            // The rise starts this very frame, so the mummy is never drawn standing first.
            animator.Update(0f);
        }
        SpawnSound?.Play();
    }

    /// <summary>The rise clip's closing event; the rise needs nothing more.</summary>
    public void Spawn()
    {
    }
}
