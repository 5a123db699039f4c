namespace Varnhold.Battle;

/// <summary>The endless modes' tunable numbers. Only the food cost is here; the settings come with the game modes.</summary>
public static class GameModeRemoteConfig
{
    /// <summary>The numbers of every mode.</summary>
    public sealed class GameModesData
    {
        /// <summary>Food to play a mode: none for the campaign or no mode; the endless modes' costs come with their settings.</summary>
        public int GetFoodRequirementToPlay(GameModesController.GameMode mode) =>
            Enum.IsDefined(mode) ? 0 : throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a game mode");
    }
}
