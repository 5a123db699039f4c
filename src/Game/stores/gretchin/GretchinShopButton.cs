using Varnhold.Engine.UI;
using Varnhold.Progression;

namespace Varnhold.Stores.Gretchin;

/// <summary>The goblin shop's button in the game-modes scene, shown past its level; the map building opens it at once.</summary>
public sealed class GretchinShopButton : Engine.Scenes.SceneComponent
{
    public const int DEFAULT_UNLOCK_AFTER_LEVEL = 112;

    public int UnlockAfterLevel = DEFAULT_UNLOCK_AFTER_LEVEL;
    public GretchinShopController? Controller;
    public Button? Button;

    public bool IsAvailable => UnlockAfterLevel < LevelsManager.FinalLevel;

    protected override void OnFirstFrame()
    {
        var available = IsAvailable;
        SceneObject.SetActive(available);
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(Open);
        if (GretchinShopController.OpenFromSeasonMap && available)
        {
            Open();
        }
    }

    private void Open() => Controller?.Open();
}
