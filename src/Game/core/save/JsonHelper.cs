using System.Text.Json;

namespace Varnhold.Core.Save;

/// <summary>Writes and reads JSON arrays as the object {"Items":[...]}.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions _compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions _indented = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The <c>Items</c> array of <paramref name="json"/>.</summary>
    public static T[]? FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, _compact)?.Items;

    /// <summary>The array as compact JSON.</summary>
    public static string ToJson<T>(T[] array) => ToJson(array, false);

    /// <summary>The array as compact or indented JSON.</summary>
    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, prettyPrint ? _indented : _compact);

    /// <summary>The record that wraps the array.</summary>
    public sealed class Wrapper<T>
    {
        /// <summary>The elements.</summary>
        public T[]? Items;
    }
}
