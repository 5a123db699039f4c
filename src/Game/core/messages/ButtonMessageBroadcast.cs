using Varnhold.Core.Widgets;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Messages;

/// <summary>Publishes its authored message when the button on the same object is clicked.</summary>
public sealed class ButtonMessageBroadcast : SceneComponent
{
    /// <summary>The message to publish (authored).</summary>
    public InspectorMessages _message;

    protected override void OnFirstFrame()
    {
        var button = GetComponent<TapButton>();
        if (button is not null)
        {
            button.OnClick += InvokeMessage;
        }
    }

    /// <summary>Publishes the message without argument.</summary>
    public void InvokeMessage() => this.PublishMessage((Message)_message);
}
