namespace Varnhold.Engine.Storage;

/// <summary>Where the player's data lives: VARNHOLD_DATA_DIR when set, else the user's local data folder.</summary>
public static class DataPaths
{
    /// <summary>The environment variable that overrides the data folder.</summary>
    public const string ENV_VAR = "VARNHOLD_DATA_DIR";

    /// <summary>The default data folder: $VARNHOLD_DATA_DIR, or ~/.local/share/Varnhold (the platform's equivalent).</summary>
    public static string Default()
    {
        var env = Environment.GetEnvironmentVariable(ENV_VAR);
        if (!string.IsNullOrWhiteSpace(env))
        {
            return Path.GetFullPath(env);
        }
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
        {
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(baseDir, "Varnhold");
    }
}
