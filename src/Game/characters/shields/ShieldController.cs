using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Shields;

/// <summary>A breakable shield held by a character.</summary>
public class ShieldController : SceneComponent
{
    public float Durability;

    /// <summary>While set every hit on the shield is ignored and it does not break.</summary>
    public bool IsIndestructible;

    public bool IsBroken { get; protected set; }

    /// <summary>Raised once, when the shield breaks.</summary>
    public event Action? OnShieldBreak;

    protected void RaiseShieldBreak() => OnShieldBreak?.Invoke();
}
