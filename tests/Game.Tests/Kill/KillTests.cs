namespace Varnhold.Game.Tests.Kill;

/// <summary>Runs only when VARNHOLD_KILL_SOAK is set (to the number of kills per script, 40 when not a number).</summary>
public sealed class KillSoakTheoryAttribute : TheoryAttribute
{
    public KillSoakTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("VARNHOLD_KILL_SOAK")))
        {
            Skip = "set VARNHOLD_KILL_SOAK=40 to run the long kill soak";
        }
    }
}

/// <summary>
/// A child process collects, opens, buys, exchanges and claims by script and dies at a random frame or right after a
/// random save; the save a restart reads holds every grant and its record once or not at all.
/// </summary>
[Collection(Inventory.InventoryKillTests.NAME)]
public sealed class KillTests
{
    [Theory]
    [InlineData(LootKillScript.NAME, 51)]
    [InlineData(StoreKillScript.NAME, 52)]
    [InlineData(QuestsKillScript.NAME, 53)]
    [InlineData(DungeonsKillScript.NAME, 54)]
    [InlineData(GemsKillScript.NAME, 55)]
    [InlineData(PassKillScript.NAME, 56)]
    [InlineData(MailKillScript.NAME, 57)]
    public void Killing_the_game_at_any_moment_keeps_each_grant_whole_or_not_at_all(string script, int seed) =>
        KillHarness.Run(script, KillHarness.Kills("VARNHOLD_KILLS", 4), seed);

    [Fact]
    public void A_kill_right_after_any_save_of_a_dungeon_boss_win_leaves_the_whole_win_or_none_of_it() =>
        KillHarness.RunEverySave(DungeonsKillScript.NAME, DungeonsKillScript.BOSS_WIN_FIRST_STEP, DungeonsKillScript.BOSS_WIN_LAST_STEP);

    [KillSoakTheory]
    [InlineData(LootKillScript.NAME)]
    [InlineData(StoreKillScript.NAME)]
    [InlineData(QuestsKillScript.NAME)]
    [InlineData(DungeonsKillScript.NAME)]
    [InlineData(GemsKillScript.NAME)]
    [InlineData(PassKillScript.NAME)]
    [InlineData(MailKillScript.NAME)]
    public void A_long_soak_of_kills_keeps_each_grant_whole_or_not_at_all(string script) =>
        KillHarness.Run(script, KillHarness.Kills("VARNHOLD_KILL_SOAK", 40), 7);
}
