namespace Varnhold.Weapons;

/// <summary>A fireball projectile. Only the kind is here so far; blood tests for it.</summary>
public class FireballController : Projectile
{
}
