/*
 * Aims by reading the player spawner that Init looks up once, so GetTarget gives null before Init
 * has run and after the spawner is gone.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>A shooter that always aims at the hero of the scene's player spawner.</summary>
public class ShooterEnemy : Shooter
{
    public PlayerSpawner? PlayerSpawner { get; set; }

    public override void Init(Character character)
    {
        base.Init(character);
        PlayerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
    }

    public override Character? GetTarget()
    {
        if (PlayerSpawner is null || !PlayerSpawner.IsAlive())
        {
            return null;
        }
        // The spawner's own position is recorded, not the character's.
        LastTargetPosition = PlayerSpawner.Transform.Position;
        return PlayerSpawner.CurrentCharacter;
    }
}
