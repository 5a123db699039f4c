using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Varnhold.Content.Scenes;
using Varnhold.Core;
using Varnhold.Core.Clock;
using Varnhold.Core.Delays;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Core;

/// <summary>
/// Process-wide state of the game must not leak from one engine host into the next: every type that keeps
/// mutable statics marks a reset, and a second host after a full run of the game finds every static as a fresh
/// start has it.
/// </summary>
public sealed class StaticResetsTests
{
    private const BindingFlags STATICS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Lazily built art and sound, and scratch buffers that every use clears first: keeping them is the point.
    private static readonly HashSet<string> _caches =
    [
        "Varnhold.Content.Sounds.GameSounds._cache",
        "Varnhold.Content.Templates.UI.ButtonSkins._default",
        "Varnhold.Core.Extensions.ExtensionMethods._overlaps",
        "Varnhold.Core.Extensions.ExtensionMethods._pointerHits",
        "Varnhold.Core.Extensions.ExtensionMethods._particleBuffer",
        "Varnhold.Core.Extensions.TexturesExtensions._preview",
        "Varnhold.UI.Particles.ParticleLifetimes._buffer",
        "Varnhold.Core.Messages.Messenger._snapshots",
        "Varnhold.UI.Localization.Strings._defaults",
        "Varnhold.Weapons.Weapon._bodies",
    ];

    private static IEnumerable<Type> GameTypes() =>
        typeof(GameStartup).Assembly.GetTypes().Where(static t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters);

    private static string Key(FieldInfo f) => f.DeclaringType!.FullName + "." + FieldName(f);

    private static string FieldName(FieldInfo f) =>
        f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>', StringComparison.Ordinal)] : f.Name;

    private static bool IsCacheType(Type t) =>
        t.Name.Contains("Sprite", StringComparison.Ordinal) || t.Name.Contains("AudioClip", StringComparison.Ordinal)
        || (t.IsArray && IsCacheType(t.GetElementType()!))
        || (t.IsGenericType && t.GetGenericArguments().Any(IsCacheType));

    // A static holds state when it can change at run time: any field that is not read-only, and read-only
    // collections. Read-only arrays are authored tables.
    private static bool HoldsState(FieldInfo f)
    {
        if (f.IsLiteral || f.Name.StartsWith("<>", StringComparison.Ordinal) || _caches.Contains(Key(f)) || IsCacheType(f.FieldType))
        {
            return false;
        }
        if (!f.IsInitOnly)
        {
            return true;
        }
        return !f.FieldType.IsArray && f.FieldType != typeof(string) && typeof(ICollection).IsAssignableFrom(f.FieldType);
    }

    private static IEnumerable<FieldInfo> StateFields() =>
        GameTypes().SelectMany(static t => t.GetFields(STATICS)).Where(HoldsState);

    [Fact]
    public void Every_type_with_mutable_statics_marks_a_reset()
    {
        var missing = StateFields()
            .Where(static f => !f.DeclaringType!.GetMethods(STATICS).Any(static m => m.IsDefined(typeof(StaticResetAttribute))))
            .Select(Key)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(missing.Count == 0, "statics without a reset:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void A_second_host_after_a_full_run_finds_every_static_as_a_fresh_start()
    {
        var dir = Path.Combine(Path.GetTempPath(), "varnhold-statics-" + Guid.NewGuid().ToString("N"));
        Dictionary<string, object?> fresh;
        using (var server = new FakeSntpServer(FakeSntpServer.Reply.Good))
        using (var first = new EngineHost(new EngineOptions { Preferences = new PreferenceStore(Path.Combine(dir, "prefs.json")), DataDirectory = dir }))
        {
            fresh = Snapshot();
            GameScenes.RegisterAll(first.Loop.Scenes);
            // The real start scene, asking a local time server instead of the internet.
            first.Loop.Scenes.Register(ScenesLoader.Init_SceneIndex, StartScene.NAME, scene =>
            {
                StartScene.Build(scene);
                var time = scene.GetRootObjects()[0].GetComponentInChildren<ServerTimeManager>(true)!;
                time.Servers.Clear();
                time.Servers.Add(new ServerTimeManager.NTPServer { ServerID = "local", Server = "127.0.0.1" });
                time.Port = server.Port;
            });
            Preferences.SetInt("gdpr", 1);
            first.LoadScene(ScenesLoader.GDPR_SceneIndex);
            // Consent, start-up with every manager, then the main menu: most of the game's statics get set on the way.
            for (var i = 0; i < 3000 && ScenesLoader.CurrentScene != ScenesLoader.Main_SceneIndex; i++)
            {
                first.Step();
                SpinWait.SpinUntil(() => first.Loop.MainThread.Pending > 0, i % 50 == 0 ? 20 : 0);
            }
            Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
            // A sound, a delayed action and a next-scene call on top of what the menu does by itself.
            var owner = TestOwner.Create();
            PlaySound.Click();
            DelaysManager.Invoke(owner, 5f, static () => { });
            owner.InvokeNextScene(static () => { });
            first.Step(120);
            Assert.NotEqual(Describe(fresh), Describe(Snapshot()));
        }
        using (new EngineHost(new EngineOptions { Preferences = new PreferenceStore(null), DataDirectory = dir }))
        {
            var now = Snapshot();
            var dirty = fresh.Keys.Where(k => !Same(fresh[k], now[k])).Order(StringComparer.Ordinal).Select(k => k + ": " + Show(fresh[k]) + " -> " + Show(now[k])).ToList();
            Assert.True(dirty.Count == 0, "statics left over from the first host:\n" + string.Join("\n", dirty));
        }
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
    }

    private static Dictionary<string, object?> Snapshot()
    {
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var f in StateFields())
        {
            values[Key(f)] = Capture(f.GetValue(null));
        }
        return values;
    }

    // Values are compared by what a fresh start can tell apart: the value itself for plain data and delegates,
    // the count for collections, and only being set or not for other objects.
    private static object? Capture(object? value) => value switch
    {
        null => null,
        string or ValueType or Delegate => value,
        ICollection c => "count " + c.Count,
        _ => "an object",
    };

    private static bool Same(object? a, object? b) => Equals(a, b);

    private static string Show(object? v) => v switch
    {
        null => "null",
        Delegate d => d.Method.DeclaringType?.Name + "." + d.Method.Name,
        _ => v.ToString() ?? "",
    };

    private static string Describe(Dictionary<string, object?> values) =>
        string.Join("\n", values.Select(static p => p.Key + "=" + Show(p.Value)));
}
