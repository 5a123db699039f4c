using Varnhold.Core.Save;

namespace Varnhold.Core;

/// <summary>The player's settings, kept in the save store as "disabled" flags so that a missing key means on.</summary>
public sealed class Settings : Manager
{
    /// <summary>Whether sound effects play ("DsblSnd" = 1 means off).</summary>
    public static bool SoundOn
    {
        get => !Storage.GetBool("DsblSnd");
        set => Storage.SetBool("DsblSnd", !value);
    }

    /// <summary>Whether the screen is mirrored left-right ("scrflp").</summary>
    public static bool IsScreenFlipped
    {
        get => Storage.GetBool("scrflp");
        set => Storage.SetBool("scrflp", value);
    }

    public override void InitManager()
    {
    }
}
