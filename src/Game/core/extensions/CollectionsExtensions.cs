using Varnhold.Engine.Loop;

namespace Varnhold.Core.Extensions;

/// <summary>Random picks, shuffles, counting and moving elements in lists, arrays and dictionaries.</summary>
public static class CollectionsExtensions
{
    /// <summary>
    /// An element at a random index from <paramref name="startIndex"/> to the end, or the element type's default for
    /// an empty collection (no random number is drawn then).
    /// </summary>
    public static T? RandomValue<T>(this IList<T> collection, int startIndex = 0)
    {
        var count = collection.Count;
        return count == 0 ? default : collection[GameRandom.Range(startIndex, count)];
    }

    /// <summary>One of the enum's declared values, each equally likely.</summary>
    public static TEnum RandomEnumValue<TEnum>() where TEnum : struct, Enum
    {
        var values = Enum.GetValues<TEnum>();
        return values[GameRandom.Range(0, values.Length)];
    }

    /// <summary>Shuffles the list in place (forward Fisher–Yates) and returns it.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        ShuffleInPlace(list);
        return list;
    }

    /// <summary>Shuffles the array in place and returns it.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        ShuffleInPlace(array);
        return array;
    }

    /// <summary>Shuffles any indexed collection in place and returns it.</summary>
    public static IList<T> Shuffle<T>(this IList<T> collection)
    {
        ShuffleInPlace(collection);
        return collection;
    }

    private static void ShuffleInPlace<T>(IList<T> collection)
    {
        for (var i = 0; i < collection.Count; i++)
        {
            var j = GameRandom.Range(i, collection.Count);
            (collection[i], collection[j]) = (collection[j], collection[i]);
        }
    }

    /// <summary>A new list of up to <paramref name="elementsCount"/> elements in random order; the source is unchanged.</summary>
    public static List<T> GetRandomElements<T>(this IEnumerable<T> sequence, int elementsCount)
    {
        var keyed = new List<(Guid Key, T Item)>();
        foreach (var item in sequence)
        {
            keyed.Add((GameRandom.NewGuid(), item));
        }
        keyed.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        var result = new List<T>();
        for (var i = 0; i < keyed.Count && i < elementsCount; i++)
        {
            result.Add(keyed[i].Item);
        }
        return result;
    }

    /// <summary>Whether every distinct element of <paramref name="lookup"/> occurs in <paramref name="containing"/>.</summary>
    public static bool ContainsAll<T>(this IEnumerable<T> containing, IEnumerable<T> lookup)
    {
        var present = new HashSet<T>(containing);
        foreach (var item in lookup)
        {
            if (!present.Contains(item))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether at least one element occurs in both sequences.</summary>
    public static bool ContainsAny<T>(this IEnumerable<T> containing, IEnumerable<T> lookup)
    {
        var present = new HashSet<T>(containing);
        foreach (var item in lookup)
        {
            if (present.Contains(item))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Adds 1 to the count under <paramref name="key"/>, a missing key counting as 0.</summary>
    public static void Increment<TKey>(this IDictionary<TKey, int> dictionary, TKey key)
    {
        dictionary.TryGetValue(key, out var value);
        dictionary[key] = value + 1;
    }

    /// <summary>Moves the element at <paramref name="index"/> to the end.</summary>
    public static void MoveItemAtIndexToBack<T>(this IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        list.Add(item);
    }

    /// <summary>Moves the element at <paramref name="index"/> to the front.</summary>
    public static void MoveItemAtIndexToFront<T>(this IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        list.Insert(0, item);
    }

    /// <summary>Moves the element at <paramref name="source"/> back to <paramref name="dest"/> (dest ≤ source), shifting the ones between.</summary>
    public static void MoveWithinArray<T>(this T[] array, int source, int dest)
    {
        if (dest > source || source >= array.Length || dest < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(dest), "The destination must lie at or before the source, inside the array.");
        }
        var item = array[source];
        Array.Copy(array, dest, array, dest + 1, source - dest);
        array[dest] = item;
    }

    /// <summary>A new array without the element at <paramref name="index"/>; the source is unchanged.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index)
    {
        if ((uint)index >= (uint)array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    /// <summary>A new array of <paramref name="length"/> elements copied from <paramref name="index"/> on.</summary>
    public static T[] SubArray<T>(this T[] data, int index, int length)
    {
        var result = new T[length];
        Array.Copy(data, index, result, 0, length);
        return result;
    }
}
