namespace Varnhold.Battle;

/// <summary>The kind of enemy a spawn definition makes.</summary>
public enum EnemyType
{
    Archer = 0,
    Thrower = 10,
    Mage = 20,
    Swordsman = 30,
    Boss = 40,
    BossMage = 50,
    CharacterTower = 70,
    Flying = 80,
    Infantry = 100,
}
