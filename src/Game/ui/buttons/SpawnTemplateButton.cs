using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>Each click of its button clones a template into the scene at the template's own placement.</summary>
public class SpawnTemplateButton : SceneComponent
{
    public SceneObject? Template;

    protected override void OnFirstFrame() => GetComponent<Button>()?.OnClick.AddListener(Spawn);

    private void Spawn()
    {
        if (Template is not null)
        {
            SceneObject.Instantiate(Template, Template.Transform.Position, Template.Transform.Rotation);
        }
    }
}
