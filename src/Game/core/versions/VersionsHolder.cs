namespace Varnhold.Core.Versions;

/// <summary>The versions that have run on this installation, oldest first, as stored under "versions".</summary>
public sealed class VersionsHolder
{
    /// <summary>The version texts.</summary>
#pragma warning disable IDE1006 // the stored member name
    public List<string> List { get; set; } = [];
#pragma warning restore IDE1006
}
