namespace Varnhold.Pets;

/// <summary>Breathes one fireball volley after every few of its owner's attacks.</summary>
public class PetFireWhelp : PetWhelp;
