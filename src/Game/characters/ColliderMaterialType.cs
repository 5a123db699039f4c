namespace Varnhold.Characters;

/// <summary>The surface of a collider that weapons can touch.</summary>
public enum ColliderMaterialType
{
    None = 0,
    Flesh = 10,
    Wood = 20,
    Iron = 30,
    Fruit = 40,
    ForceField = 60,
    Bones = 70,
    Transparent = 80,
    Glass = 90,
    Magma = 100,
    Plasma = 110,
    Balloon = 120,
    Shadow = 130,
    Void = 140,
    ShadowNormal = 150,
    Jelly = 160,
}
