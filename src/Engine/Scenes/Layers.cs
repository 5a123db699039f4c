namespace Varnhold.Engine.Scenes;

/// <summary>
/// The 32 named layers. The table below is the one authored place for layer names; the game may define more with
/// <see cref="Define"/> before it loads its first scene.
/// </summary>
public static class Layers
{
    private static readonly string[] _names = new string[32];

    static Layers()
    {
        string[] defaults =
        [
            "Default", "TransparentFX", "IgnoreRaycast", "Characters", "Water", "UI", "Projectiles",
            "ProjectilesTriggers", "Background", "Deadbodies", "FrozenDeadbodies", "DeadmanHands", "FrozenDeadmanHands",
            "DeadmanPlatform", "DeadmanCharactersIgnore", "Helmets", "FallenHelmets", "IgnoreAll",
            "CharactersAndProjectilesIgnore",
        ];
        for (var i = 0; i < 32; i++)
        {
            _names[i] = i < defaults.Length ? defaults[i] : "";
        }
    }

    /// <summary>Gives a layer index a name (an empty name frees it).</summary>
    public static void Define(int index, string name)
    {
        if ((uint)index > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        _names[index] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (name.Length == 0)
        {
            return -1;
        }
        for (var i = 0; i < 32; i++)
        {
            if (_names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The name of a layer index ("" when unnamed).</summary>
    public static string LayerToName(int index) => (uint)index <= 31 ? _names[index] : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    /// <remarks>A span, so the per-frame callers do not allocate an array of names on every call.</remarks>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = NameToLayer(n);
            if (i >= 0)
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }

    /// <summary>A mask with every layer.</summary>
    public const int ALL = ~0;
}
