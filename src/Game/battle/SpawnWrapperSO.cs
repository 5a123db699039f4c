using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>One enemy spawn definition. Only the reward fields and a plain spawn are here; the rest comes with the battle flow.</summary>
public class SpawnWrapperSO : DataAsset
{
    public string ID = "";
    public EnemyType Type = EnemyType.Archer;
    public int KillReward;
    public int TokenReward;
    public int Level = 1;

    /// <summary>The definition spawns a boss.</summary>
    public bool IsBoss;

    /// <summary>An archer of this definition may carry the bonus apple.</summary>
    public bool AppleCanSpawn;

    /// <summary>The loaded enemy template.</summary>
    public SceneObject? FinalTemplate { get; set; }

    /// <summary>Creates one enemy with its spawner and reward callbacks on its event hub.</summary>
    public Character? Spawn(Action? onDieCallback, int desiredLevel, bool giveKillReward, Action? onDieReward)
    {
        _ = desiredLevel;
        if (FinalTemplate is null)
        {
            return null;
        }
        var character = SceneObject.Instantiate(FinalTemplate, Vector3.Zero, Quaternion.Identity).GetComponentInChildren<Character>();
        if (character is null)
        {
            Engine.Diagnostics.Log.Error(Name + ": the template contains no character class");
            return null;
        }
        if (character.Events is { } events)
        {
            events.OnSpawnerDie = () => onDieCallback?.Invoke();
            events.OnDieReward = () =>
            {
                onDieReward?.Invoke();
                if (giveKillReward)
                {
                    EventsPlayer.ReceiveKillReward(this);
                }
            };
        }
        character.ID = ID;
        character.KillReward = KillReward;
        return character;
    }
}
