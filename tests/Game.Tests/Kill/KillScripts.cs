/*
 * Turns a script name into a fresh KillScript for the caller to dispose; KillHarness makes one
 * too, only to read Steps and Watches, and an unknown name throws rather than playing nothing.
 */
namespace Varnhold.Game.Tests.Kill;

/// <summary>The scripts a kill child can play, by name.</summary>
public static class KillScripts
{
    public static KillScript Create(string name) => name switch
    {
        LootKillScript.NAME => new LootKillScript(),
        StoreKillScript.NAME => new StoreKillScript(),
        QuestsKillScript.NAME => new QuestsKillScript(),
        DungeonsKillScript.NAME => new DungeonsKillScript(),
        GemsKillScript.NAME => new GemsKillScript(),
        PassKillScript.NAME => new PassKillScript(),
        MailKillScript.NAME => new MailKillScript(),
        _ => throw new ArgumentException("no kill script " + name, nameof(name)),
    };
}
