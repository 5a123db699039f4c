using System.Globalization;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    /// <summary>Hours, minutes and seconds as "hh:mm:ss" (days dropped).</summary>
    public static string TimespanToMinSecs(this TimeSpan span) =>
        TwoDigits(span.Hours) + ":" + TwoDigits(span.Minutes) + ":" + TwoDigits(span.Seconds);

    /// <summary>Minutes and seconds as "mm:ss".</summary>
    public static string TimespanToMinSecsOnly(this TimeSpan span) => TwoDigits(span.Minutes) + ":" + TwoDigits(span.Seconds);

    /// <summary>Hours and minutes as "hhh mmm" ("02h 03m").</summary>
    public static string TimespanToMin(this TimeSpan span) => TwoDigits(span.Hours) + "h " + TwoDigits(span.Minutes) + "m";

    // Digits are written the same in every culture: timers must not change with the player's locale.
    private static string TwoDigits(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return value <= 9 ? "0" + text : text;
    }

    /// <summary>The text with its first character upper-cased by the current culture.</summary>
    public static string FirstCharToUpper(this string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.Length == 0)
        {
            throw new ArgumentException("input cannot be empty", nameof(input));
        }
        return char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..];
    }

    /// <summary>The number of names the enum declares.</summary>
    public static int GetEnumSize<T>() where T : struct
    {
        if (!typeof(T).IsEnum)
        {
            throw new ArgumentException("T must be an enumerated type");
        }
        return Enum.GetNames(typeof(T)).Length;
    }

    /// <summary>All values of the enum in ascending order.</summary>
    public static IEnumerable<T> GetEnumValues<T>() where T : struct
    {
        if (typeof(T).BaseType != typeof(Enum))
        {
            throw new ArgumentException("T must be of type System.Enum");
        }
        return (T[])Enum.GetValues(typeof(T));
    }

    /// <summary>
    /// A new list ordered by name length and then by name, stable, so names that differ in a trailing number sort by
    /// that number (Level2 before Level10).
    /// </summary>
    public static List<T> Sort<T>(List<T> objects, Func<T, string> nameOf)
    {
        var sorted = new List<T>(objects);
        var keys = new (int Length, string Name, int Index)[sorted.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            var name = nameOf(sorted[i]) ?? "";
            keys[i] = (name.Length, name, i);
        }
        Array.Sort(keys, static (a, b) =>
        {
            var byLength = a.Length.CompareTo(b.Length);
            if (byLength != 0)
            {
                return byLength;
            }
            var byName = string.Compare(a.Name, b.Name, StringComparison.CurrentCulture);
            return byName != 0 ? byName : a.Index.CompareTo(b.Index);
        });
        var result = new List<T>(sorted.Count);
        for (var i = 0; i < keys.Length; i++)
        {
            result.Add(sorted[keys[i].Index]);
        }
        return result;
    }

    /// <summary>A new array in natural name order (see <see cref="Sort{T}(List{T}, Func{T, string})"/>).</summary>
    public static T[] Sort<T>(T[] objects, Func<T, string> nameOf) => [.. Sort(new List<T>(objects), nameOf)];

    /// <summary>Scene objects in natural name order.</summary>
    public static List<SceneObject> Sort(List<SceneObject> objects) => Sort(objects, static o => o.Name);

    /// <summary>Scene objects in natural name order.</summary>
    public static SceneObject[] Sort(SceneObject[] objects) => Sort(objects, static o => o.Name);

    /// <summary>Components in natural order of their objects' names.</summary>
    public static List<T> SortComponents<T>(List<T> components) where T : SceneComponent => Sort(components, static c => c.Name);

    /// <summary>Components in natural order of their objects' names.</summary>
    public static T[] SortComponents<T>(T[] components) where T : SceneComponent => Sort(components, static c => c.Name);

    /// <summary>Every component of type <typeparamref name="T"/> in the active scene, inactive ones included, root by root.</summary>
    public static T[] GetAllSceneObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        var roots = SceneManager.ActiveScene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(found, true);
        }
        return [.. found];
    }

    /// <summary>Kept for callers that clear the editor log; the game has none to clear.</summary>
    public static void ClearLog()
    {
    }
}
