using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>The evading behaviour. Only the calls the character kinds make are here; evades come with the enemies.</summary>
public class Evading : SceneComponent
{
    public int Evades { get; private set; }

    public virtual Evading Evade(Action? begin, Action? end)
    {
        Evades++;
        begin?.Invoke();
        end?.Invoke();
        return this;
    }

    public virtual void UpdateEvadePosition()
    {
    }
}
