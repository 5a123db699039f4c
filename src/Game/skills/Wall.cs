using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>A wall a skill raises: indestructible unless given health, and gone when its skill hides it.</summary>
public class Wall : SceneComponent
{
    [NotCloned]
    protected bool _damagable;

    [NotCloned]
    protected float _health;

    /// <summary>Raised once, when a hit brings the health to 0 or below.</summary>
    public event Action? OnDestoyed;

    public bool IsDamagable => _damagable;

    public float Health => _health;

    public virtual void Show(Action? callback)
    {
    }

    public virtual void Hide(Action? callback)
    {
    }

    /// <summary>A positive health makes the wall destructible; anything else leaves it standing until it is hidden.</summary>
    public virtual void SetHealth(float health)
    {
        if (health > 0f)
        {
            _damagable = true;
            _health = health;
        }
    }

    protected void RaiseDestroyed() => OnDestoyed?.Invoke();
}
