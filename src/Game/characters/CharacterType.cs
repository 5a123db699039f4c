namespace Varnhold.Characters;

/// <summary>The side a character fights on.</summary>
public enum CharacterType
{
    Player1 = 0,
    Player2 = 10,
    EnemyAI = 20,
    FriendlyAI = 30,
}
