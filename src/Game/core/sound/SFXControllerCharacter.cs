using Varnhold.Characters;

namespace Varnhold.Core.Sound;

/// <summary>A character's sound that can fade out when the character dies.</summary>
public class SFXControllerCharacter : SFXController
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public bool StopOnDie;
#pragma warning restore IDE1006

    private CharacterEvents? _events;

    /// <summary>The character died: its sound fades out.</summary>
    public void StopOnDieEvent(Character? character) => FadeOut();

    protected override void OnCreate()
    {
        _events = GetComponent<Character>()?.Events;
        if (StopOnDie && _events is not null)
        {
            _events.OnDie += StopOnDieEvent;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDie -= StopOnDieEvent;
        }
    }
}
