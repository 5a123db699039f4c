using System.Reflection;

namespace Varnhold.Engine.Loop;

/// <summary>
/// Calls every <see cref="StaticResetAttribute"/> method of the loaded assemblies that build on the engine. A type
/// registers its reset by marking the method, so no list of statics has to be kept by hand.
/// </summary>
public static class StaticResets
{
    private static readonly object _lock = new();
    private static readonly HashSet<Assembly> _scanned = [];
    private static readonly List<(string Key, Action Reset)> _resets = [];

    /// <summary>The names ("Type.Method") of every reset found so far, in the order they run.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (_lock)
            {
                Refresh();
                var names = new string[_resets.Count];
                for (var i = 0; i < names.Length; i++)
                {
                    names[i] = _resets[i].Key;
                }
                return names;
            }
        }
    }

    /// <summary>Runs every reset, ordered by type and method name so each run is the same.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (_lock)
        {
            Refresh();
            resets = new Action[_resets.Count];
            for (var i = 0; i < resets.Length; i++)
            {
                resets[i] = _resets[i].Reset;
            }
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }

    // Assemblies load as tests touch them; each is read once. One that does not reference the engine cannot
    // carry the attribute.
    private static void Refresh()
    {
        var engine = typeof(StaticResets).Assembly;
        var engineName = engine.GetName().Name;
        var added = false;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic || !_scanned.Add(assembly))
            {
                continue;
            }
            if (assembly != engine && !References(assembly, engineName))
            {
                continue;
            }
            foreach (var type in TypesOf(assembly))
            {
                added |= Collect(type);
            }
        }
        if (added)
        {
            _resets.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        }
    }

    private static bool Collect(Type type)
    {
        var added = false;
        foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (method.GetCustomAttribute<StaticResetAttribute>() is null)
            {
                continue;
            }
            var key = type.FullName + "." + method.Name;
            if (type.ContainsGenericParameters || method.ContainsGenericParameters || method.GetParameters().Length != 0 || method.ReturnType != typeof(void))
            {
                throw new InvalidOperationException(key + " is marked as a static reset but is not a parameterless static void method of a closed type.");
            }
            _resets.Add((key, method.CreateDelegate<Action>()));
            added = true;
        }
        return added;
    }

    private static bool References(Assembly assembly, string? engineName)
    {
        foreach (var name in assembly.GetReferencedAssemblies())
        {
            if (name.Name == engineName)
            {
                return true;
            }
        }
        return false;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            var list = new List<Type>();
            foreach (var t in e.Types)
            {
                if (t is not null)
                {
                    list.Add(t);
                }
            }
            return [.. list];
        }
    }
}
