/*
 * Finds the character among its parents on the first frame, fires the start actions, then listens
 * for that character's death to fire the end actions.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Characters.Looks;

/// <summary>Runs authored actions when the attached object starts and when its character dies.</summary>
public class AttachToCharacter : SceneComponent
{
    public Character? Character;
    public UIEvent OnStart = new();
    public UIEvent OnEnd = new();

    protected override void OnFirstFrame()
    {
        Character = GetComponentInParent<Character>(true);
        // Runs even when no character is found; only the end actions depend on one.
        OnStart.Invoke();
        if (Character?.Events is { } events)
        {
            events.OnDie += OnCharacterDie;
        }
    }

    private void OnCharacterDie(Character? _) => OnEnd.Invoke();

    protected override void OnDestroyed()
    {
        // The character may be destroyed first, so its events are touched only while it is alive.
        if (Character.IsAlive() && Character.Events is { } events)
        {
            events.OnDie -= OnCharacterDie;
        }
    }
}
