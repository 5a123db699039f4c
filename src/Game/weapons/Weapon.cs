using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A weapon held by a character. Only the drop event is here so far; firing comes with the weapons.</summary>
public class Weapon : SceneComponent
{
    /// <summary>Raised when the weapon is dropped.</summary>
    public event Action? OnDrop;

    /// <summary>Drops the weapon: raises <see cref="OnDrop"/>.</summary>
    public virtual void Drop() => OnDrop?.Invoke();
}
