/*
 * Picks the icon for the current game mode once, on creation, so a later change of mode does not
 * update an icon that already exists.
 */
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Modes;

/// <summary>The small icon of the current game mode.</summary>
public sealed class GameModeIconUI : SceneComponent
{
#pragma warning disable IDE1006 // the name the rest of the game knows
    public Image? _image;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        _image ??= GetComponent<Image>();
        if (_image is not null)
        {
            _image.Sprite = SpritesManager.GetGameModeIcon(GameModesController.CurrentGameMode);
        }
    }
}
