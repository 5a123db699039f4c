using Varnhold.Core.Save;
using Varnhold.Progression;

namespace Varnhold.UI.Badges;

/// <summary>
/// The badge of a newly available character that has not been looked at; the flag is kept in the save store and
/// cleared by the character screen.
/// </summary>
public class NewCharacterNotification : BasicNotification
{
    public const string STORAGE_KEY = "NewCharacterNotification";

    public static bool CharacterNotification
    {
        get => Storage.GetInt(STORAGE_KEY) == 1;
        set => Storage.SetInt(STORAGE_KEY, value ? 1 : 0);
    }

    /// <summary>A character was unlocked: show and remember it, unless the badge already stands for one.</summary>
    public void OnUnlockCharacter()
    {
        if (CharacterNotification)
        {
            return;
        }
        CharacterNotification = true;
        Enable();
    }

    protected override void OnFirstFrame()
    {
        PlayersManager.OnUnlockCharacter += OnUnlockCharacter;
        PlayersManager.CheckUnlockWithStarsAll();
    }

    protected override void OnActivated() => ToggleNotification(CharacterNotification);

    protected override void OnDestroyed() => PlayersManager.OnUnlockCharacter -= OnUnlockCharacter;
}
