using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Extra stats a projectile carries. Only the critical chance is here so far.</summary>
public class ProjectileBonusStats : SceneComponent
{
    /// <summary>Added to the owner's critical chance, in per cent.</summary>
    public float CriticalChance;
}
