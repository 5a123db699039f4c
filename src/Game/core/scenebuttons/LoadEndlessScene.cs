using Varnhold.Battle;

namespace Varnhold.Core.SceneButtons;

/// <summary>Enters the classic mode.</summary>
public sealed class LoadEndlessScene : LoadScene
{
    public override Action Loader() => GameModesController.LoadEndlessMode;
}
