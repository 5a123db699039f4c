using Varnhold.Engine.Content;

namespace Varnhold.Battle.Modes;

/// <summary>The authored numbers of the endless modes.</summary>
public sealed class GameModesSettingsSO : DataAsset
{
    public GameModeRemoteConfig.GameModesData LocalSettings = new();
}
