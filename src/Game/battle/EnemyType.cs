namespace Varnhold.Battle;

/// <summary>The kinds of enemy a spawn definition describes; the wave spawner groups them into air, ground and bosses.</summary>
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
