namespace Varnhold.Pets;

/// <summary>Breathes one ice shard volley after every few of its owner's attacks.</summary>
public class PetIceWhelp : PetWhelp;
