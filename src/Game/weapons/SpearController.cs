namespace Varnhold.Weapons;

/// <summary>A spear projectile. Only the kind is here so far; blood tests for it.</summary>
public class SpearController : Projectile
{
}
