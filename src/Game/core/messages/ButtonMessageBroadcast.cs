using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Messages;

/// <summary>Publishes its authored message when the button on the same object is clicked.</summary>
public sealed class ButtonMessageBroadcast : SceneComponent
{
    /// <summary>The message to publish (authored).</summary>
    public InspectorMessages _message;

    protected override void OnFirstFrame()
    {
        var button = GetComponent<Button>();
        if (button is not null)
        {
            button.OnClick.AddListener(InvokeMessage);
        }
    }

    /// <summary>Publishes the message without argument.</summary>
    public void InvokeMessage() => this.PublishMessage((Message)_message);
}
