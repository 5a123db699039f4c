/*
 * Maps an AssetReference to and from a plain JSON string holding its AssetGUID; the loaded Asset
 * is not written.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Core.Downloads;

/// <summary>An asset reference written in data files as its resource path.</summary>
public sealed class AssetPathJsonConverter : JsonConverter<AssetReference>
{
    /// <summary>
    /// A number or boolean yields null instead of an exception, so readers must expect a null
    /// reference.
    /// </summary>
    public override AssetReference? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String ? new AssetReference { AssetGUID = reader.GetString() ?? "" } : null;

    public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.AssetGUID);
}
