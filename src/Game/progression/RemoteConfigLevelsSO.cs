namespace Varnhold.Progression;

/// <summary>The remotely configured enemy levels of campaign levels.</summary>
public static class RemoteConfigLevelsSO
{
    /// <summary>One entry: a campaign level and the enemy level it gets.</summary>
    public sealed class RemoteLevelsData
    {
#pragma warning disable IDE1006 // member names as the remote value writes them
        public int Lvl;
        public int eL;
#pragma warning restore IDE1006
    }
}
