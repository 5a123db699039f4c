/*
 * Fills the class name, level and picture on the HUD when the component is activated, and again
 * whenever SetPlayerKindAndLevel is called; nothing here watches for later changes.
 */
using Varnhold.Characters;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Hud;

/// <summary>The player's class name, level and picture.</summary>
public sealed class PlayerUIInfo : SceneComponent
{
    public Text? PlayerKindText;
    public Text? PlayerLevelText;
    public Image? PlayerClassImage;

    protected override void OnActivated() => SetPlayerKindAndLevel();

    public void SetPlayerKindAndLevel()
    {
        // The kind from EventsPlayer wins over the one from PlayersManager, with Archer as the
        // last resort, so name, level and picture agree on one kind.
        var kind = EventsPlayer.Current?.Character?.Kind ?? PlayersManager.Current?.Kind ?? CharacterKind.Archer;
        if (PlayerKindText is not null)
        {
            PlayerKindText.Value = PlayersManager.GetCharacterKindString(kind);
        }
        if (PlayerLevelText is not null)
        {
            PlayerLevelText.Value = Strings.Level + " " + PlayersManager.GetLevel(kind);
        }
        if (PlayerClassImage is not null)
        {
            PlayerClassImage.Sprite = SpritesManager.GetClassSprite(kind);
        }
    }
}
