/*
 * Works out by reflection which hooks a component type really overrides, so the answer can be read
 * as plain flags. Of returns the cached mask of a type, and on the first request Compute fills it
 * by asking Overrides about each hook name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Varnhold.Engine.Scenes;

/// <summary>Which per-frame hooks a component type overrides, found once per type by reflection.</summary>
internal readonly struct HookMask
{
    /// <summary>
    /// Concurrent, so any thread may ask. Two threads racing on a new type may both compute its
    /// mask, with equal results.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, HookMask> _cache = new();

    public bool Tick { get; init; }
    public bool FixedTick { get; init; }
    public bool LateTick { get; init; }
    public bool AppEvents { get; init; }
    public bool OverlayDraw { get; init; }
    public bool Physics { get; init; }
    public bool Pointer { get; init; }

    public static HookMask Of(Type type) => _cache.GetOrAdd(type, Compute);

    /// <summary>Whether <paramref name="type"/> overrides the named virtual hook of <see cref="SceneComponent"/>.</summary>
    public static bool Overrides(Type type, string hook)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Inherited methods are listed too, so an override in an intermediate base class
            // counts. The base definition check rejects a method that merely shares the hook's
            // name.
            if (m.Name == hook && m.GetBaseDefinition().DeclaringType == typeof(SceneComponent) &&
                m.DeclaringType != typeof(SceneComponent))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Hooks are matched by text: a renamed hook would quietly read as not overridden. A grouped
    /// flag is set when any one of its hooks is overridden.
    /// </summary>
    private static HookMask Compute(Type t) => new()
    {
        Tick = Overrides(t, "OnTick"),
        FixedTick = Overrides(t, "OnFixedTick"),
        LateTick = Overrides(t, "OnLateTick"),
        AppEvents = Overrides(t, "OnAppFocusChanged") || Overrides(t, "OnAppPaused") || Overrides(t, "OnAppQuit"),
        OverlayDraw = Overrides(t, "OnOverlayDraw"),
        Physics = Overrides(t, "OnOverlapBegin") || Overrides(t, "OnOverlapStay") || Overrides(t, "OnOverlapEnd") ||
                  Overrides(t, "OnContactBegin") || Overrides(t, "OnContactStay") || Overrides(t, "OnContactEnd"),
        Pointer = Overrides(t, "OnPressed") || Overrides(t, "OnPressStart") || Overrides(t, "OnPressEnd") ||
                  Overrides(t, "OnHoverEnter") || Overrides(t, "OnHoverExit") || Overrides(t, "OnDragStart") ||
                  Overrides(t, "OnDragMove") || Overrides(t, "OnDragEnd"),
    };
}
