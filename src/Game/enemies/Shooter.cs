using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>The enemy shooting behaviour. Only the calls the character kinds make are here; attacking comes with the enemies.</summary>
public class Shooter : SceneComponent
{
    /// <summary>Raised after every attack.</summary>
    public event Action? OnPostAttack;

    /// <summary>The delay of the last triggered attack; none while no attack is pending.</summary>
    public float? PendingDelay { get; private set; }

    public virtual void TriggerAttack(float delay, Action? onTrigger)
    {
        PendingDelay = delay;
        onTrigger?.Invoke();
    }

    /// <summary>Ends the pending attack.</summary>
    public void PostAttack()
    {
        PendingDelay = null;
        OnPostAttack?.Invoke();
    }
}
