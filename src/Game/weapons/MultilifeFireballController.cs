namespace Varnhold.Weapons;

/// <summary>A fireball that survives several hits. Only the kind is here so far; thrown shields react to it.</summary>
public class MultilifeFireballController : FireballController
{
}
