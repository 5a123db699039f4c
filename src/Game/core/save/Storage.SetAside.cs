using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.Save;

public static partial class Storage
{
    /// <summary>The suffix of the key under which a damaged record is kept before the game starts that record afresh.</summary>
    public const string DAMAGED_SUFFIX = "Damaged";

    /// <summary>
    /// Keeps the damaged text of <paramref name="key"/> under the key with <see cref="DAMAGED_SUFFIX"/>, after any
    /// text kept there before, and tells it with an error line naming <paramref name="owner"/>.
    /// </summary>
    public static void SetAside(string key, string text, string owner)
    {
        var aside = key + DAMAGED_SUFFIX;
        var earlier = GetString(aside);
        if (earlier != text && !earlier.EndsWith("\n" + text, StringComparison.Ordinal))
        {
            SetString(aside, earlier.Length == 0 ? text : earlier + "\n" + text);
        }
        Log.Error(owner + ": the record \"" + key + "\" is damaged; kept under \"" + aside + "\"");
    }
}
