namespace Varnhold.Weapons;

/// <summary>Marks an object that is not a body part as one that melee hits may damage.</summary>
public interface IMeleeDamagable
{
}
