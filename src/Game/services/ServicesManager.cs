using Varnhold.Core;

namespace Varnhold.Services;

/// <summary>The start-up of the analytics and remote-configuration services: it answers the first fetch.</summary>
public sealed class ServicesManager : Manager
{
    public override void InitManager() => RemoteConfigManager.FetchLocalDefaults();
}
