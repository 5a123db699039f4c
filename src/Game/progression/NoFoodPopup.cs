using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Back;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Progression;

/// <summary>Says that the food is not enough to start a level; closes on its button and the back key.</summary>
public sealed class NoFoodPopup : SceneComponent
{
    /// <summary>Opens the popup.</summary>
    public void Open()
    {
        SceneObject.SetActive(true);
        PopupsManager.HasOpenedPopup = true;
        PlaySound.Warning();
        UINodesHolder.ForceSetNode(NodeType.Info);
    }

    /// <summary>Closes the popup.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        PopupsManager.HasOpenedPopup = false;
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            Close();
        }
    }
}
