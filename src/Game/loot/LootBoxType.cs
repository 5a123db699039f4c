namespace Varnhold.Loot;

/// <summary>Kind of chest; chests of one kind stack in one bag cell.</summary>
public enum LootBoxType
{
    Wooden = 10,
    Metal = 20,
    Silver = 30,
    Golden = 40,
    Rare = 50,
    Mystic = 60,
    Epic = 70,
    Legendary = 80,
    VIPWooden = 90,
    VIPMetal = 100,
    VIPSilver = 110,
    VIPGolden = 1200,
    HitTheTarget = 500,
    Boss = 200,
}
