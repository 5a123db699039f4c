namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// One scripted play for the kill tests: it starts the game on a data folder as a returning player, then plays its
/// steps through the real scenes and the scripted pointer, one player action a step. The saved keys it watches must
/// change whole steps at a time, whenever the process dies.
/// </summary>
public abstract class KillScript : IDisposable
{
    /// <summary>The name the child process is started with.</summary>
    public abstract string Name { get; }

    /// <summary>How many steps the script plays after the start.</summary>
    public abstract int Steps { get; }

    /// <summary>
    /// Starts the game on <paramref name="dataDir"/>, its preference file going through <paramref name="files"/>.
    /// A folder without a save is first given the returning player's.
    /// </summary>
    public abstract void Start(string dataDir, Engine.Platform.IFileSystem files);

    /// <summary>Plays step <paramref name="step"/> (1 to <see cref="Steps"/>) and lets it settle.</summary>
    public abstract void Step(int step);

    /// <summary>Whether a save-store key is one the script's actions must change whole or not at all.</summary>
    public virtual bool Watches(string key) => WALLET.Contains(key) || key.StartsWith("Inventory", StringComparison.Ordinal);

    private static readonly HashSet<string> WALLET = ["coins", "coinsChk", "gems", "gemsChk", "food", "foodChk"];

    public abstract void Dispose();
}
