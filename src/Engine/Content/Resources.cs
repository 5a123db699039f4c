using System.Collections.Concurrent;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Engine.Content;

/// <summary>
/// The game's built-in resources, addressed by path ("Localization/en", "Templates/Arrow"). Objects (templates, sprites,
/// data assets) are registered by authoring code, lazily built on first load; text and bytes come from files under the
/// assets folder beside the executable, where a path may leave out its extension.
/// </summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<string, Lazy<object?>> _objects = new(StringComparer.Ordinal);
    private static readonly string[] _extensions = ["", ".json", ".xml", ".txt", ".bytes"];

    /// <summary>The assets folder: VARNHOLD_ASSETS when set, else "assets" beside the executable.</summary>
    public static string AssetsRoot { get; set; } =
        Environment.GetEnvironmentVariable("VARNHOLD_ASSETS") is { Length: > 0 } env ? env : Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Registers an object under a path, built on first load; a later registration replaces it.</summary>
    public static void Register(string path, Func<object?> factory) =>
        _objects[Normalize(path)] = new Lazy<object?>(() => Build(path, factory), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Registers a ready object under a path.</summary>
    public static void Register(string path, object asset) => _objects[Normalize(path)] = new Lazy<object?>(asset);

    /// <summary>Forgets what was registered under a path; a file there loads again.</summary>
    public static void Unregister(string path) => _objects.TryRemove(Normalize(path), out _);

    /// <summary>The object at the path if it is a <typeparamref name="T"/>, else null (with a warning).</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (_objects.TryGetValue(Normalize(path), out var lazy))
        {
            if (lazy.Value is T t)
            {
                return t;
            }
            Log.Warning("Resource '" + path + "' is not a " + typeof(T).Name + ".");
            return null;
        }
        if (typeof(T) == typeof(string))
        {
            return LoadText(path) as T;
        }
        if (typeof(T) == typeof(byte[]))
        {
            return LoadBytes(path) as T;
        }
        Log.Warning("Resource '" + path + "' not found.");
        return null;
    }

    /// <summary>Every registered object of type <typeparamref name="T"/> under a folder, in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        var keys = new List<string>();
        foreach (var k in _objects.Keys)
        {
            if (k.StartsWith(prefix, StringComparison.Ordinal))
            {
                keys.Add(k);
            }
        }
        keys.Sort(StringComparer.Ordinal);
        var list = new List<T>();
        foreach (var k in keys)
        {
            if (_objects[k].Value is T t)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>Loads on the next frame, as an awaitable (null on error, like <see cref="Load{T}"/>).</summary>
    public static async Task<T?> LoadAsync<T>(string path) where T : class
    {
        await Task.Yield();
        return Load<T>(path);
    }

    /// <summary>Whether an object is registered or a file exists at the path.</summary>
    public static bool Exists(string path) => _objects.ContainsKey(Normalize(path)) || FindFile(path) is not null;

    /// <summary>The text of the file at the path (UTF-8), or null with a warning.</summary>
    public static string? LoadText(string path)
    {
        var file = FindFile(path);
        if (file is null)
        {
            Log.Warning("Text resource '" + path + "' not found under " + AssetsRoot + ".");
            return null;
        }
        try
        {
            return File.ReadAllText(file, System.Text.Encoding.UTF8);
        }
        catch (IOException e)
        {
            Log.Error("Reading '" + file + "' failed: " + e.Message);
            return null;
        }
    }

    /// <summary>The bytes of the file at the path, or null with a warning.</summary>
    public static byte[]? LoadBytes(string path)
    {
        var file = FindFile(path);
        if (file is null)
        {
            Log.Warning("Resource '" + path + "' not found under " + AssetsRoot + ".");
            return null;
        }
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (IOException e)
        {
            Log.Error("Reading '" + file + "' failed: " + e.Message);
            return null;
        }
    }

    /// <summary>The files directly in an assets folder with one of the extensions, sorted.</summary>
    public static List<string> ListFiles(string folder, params string[] extensions)
    {
        var dir = Resolve(folder);
        var list = new List<string>();
        if (dir is null || !Directory.Exists(dir))
        {
            return list;
        }
        foreach (var f in Directory.GetFiles(dir))
        {
            if (extensions.Length == 0 || Array.IndexOf(extensions, Path.GetExtension(f)) >= 0)
            {
                list.Add(f);
            }
        }
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    private static string? FindFile(string path)
    {
        var full = Resolve(path);
        if (full is null)
        {
            return null;
        }
        foreach (var ext in _extensions)
        {
            if (File.Exists(full + ext))
            {
                return full + ext;
            }
        }
        return null;
    }

    // Paths stay inside the assets folder: "..", rooted paths and drive letters are refused.
    private static string? Resolve(string path)
    {
        var norm = Normalize(path);
        if (norm.Length == 0 || Path.IsPathRooted(norm) || norm.Contains(':') || Array.IndexOf(norm.Split('/'), "..") >= 0)
        {
            Log.Warning("Refused resource path '" + path + "'.");
            return null;
        }
        var root = Path.GetFullPath(AssetsRoot);
        var full = Path.GetFullPath(Path.Combine(root, norm));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private static object? Build(string path, Func<object?> factory)
    {
        try
        {
            return factory();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Building resource '" + path + "' failed");
            return null;
        }
    }
}
