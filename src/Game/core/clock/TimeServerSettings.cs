using System.Text.Json;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.Clock;

/// <summary>
/// The time servers, their port and the timeouts, authored in assets/services/time_servers.json so a player or a
/// test can point the game at another server. A bad field gets an error line naming it and keeps its default.
/// </summary>
public static class TimeServerSettings
{
    /// <summary>The settings among the resources.</summary>
    public const string PATH = "services/time_servers";

    private const string FILE = "assets/" + PATH + ".json";

    /// <summary>Reads the settings file into the manager's authored fields.</summary>
    public static void ApplyTo(ServerTimeManager manager) => Apply(manager, Resources.LoadText(PATH));

    /// <summary>Reads settings text into the manager's authored fields; false when the text is not usable at all.</summary>
    public static bool Apply(ServerTimeManager manager, string? json)
    {
        if (json is null)
        {
            Log.Error(FILE + ": missing; no time server will be asked");
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error(FILE + ": the settings must be a JSON object");
                return false;
            }
            ReadServers(root, manager.Servers);
            if (ReadInt(root, "Port", 1, 65535) is { } port)
            {
                manager.Port = port;
            }
            if (ReadInt(root, "AttemptTimeoutMilliseconds", 1, 60_000) is { } timeout)
            {
                manager.AttemptTimeoutMilliseconds = timeout;
            }
            if (root.TryGetProperty("TimeoutTime", out var wait))
            {
                if (wait.ValueKind == JsonValueKind.Number && wait.TryGetSingle(out var w) && w >= 0 && w <= 3600)
                {
                    manager.TimeoutTime = w;
                }
                else
                {
                    Log.Error(FILE + ": TimeoutTime must be a number of seconds from 0 to 3600");
                }
            }
            return true;
        }
        catch (JsonException e)
        {
            Log.Error(FILE + ": not valid JSON (" + e.Message + ")");
            return false;
        }
    }

    private static void ReadServers(JsonElement root, List<ServerTimeManager.NTPServer> into)
    {
        if (!root.TryGetProperty("Servers", out var servers) || servers.ValueKind != JsonValueKind.Array)
        {
            Log.Error(FILE + ": Servers must be a list");
            return;
        }
        var index = 0;
        foreach (var s in servers.EnumerateArray())
        {
            if (s.ValueKind == JsonValueKind.Object && s.TryGetProperty("Server", out var host) && host.ValueKind == JsonValueKind.String &&
                host.GetString() is { Length: > 0 } h)
            {
                var id = s.TryGetProperty("ServerID", out var sid) && sid.ValueKind == JsonValueKind.String ? sid.GetString() ?? h : h;
                into.Add(new ServerTimeManager.NTPServer { ServerID = id, Server = h });
            }
            else
            {
                Log.Error(FILE + ": Servers[" + index + "].Server must be a host name");
            }
            index++;
        }
    }

    private static int? ReadInt(JsonElement root, string name, int min, int max)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            return null;
        }
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) && i >= min && i <= max)
        {
            return i;
        }
        Log.Error(FILE + ": " + name + " must be a whole number from " + min + " to " + max);
        return null;
    }
}
