using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Messages;

/// <summary>Runs its authored reactions whenever its message is published.</summary>
public sealed class EventMessageReciever : SceneComponent
{
    /// <summary>The message to react to (authored).</summary>
    public InspectorMessages _message;

    /// <summary>The calls made when the message arrives (authored).</summary>
    public List<Action> _reactions = [];

    protected override void OnCreate() => Messenger.AddListener(this, (Message)_message, Invoke);

    private void Invoke()
    {
        for (var i = 0; i < _reactions.Count; i++)
        {
            _reactions[i]?.Invoke();
        }
    }
}
