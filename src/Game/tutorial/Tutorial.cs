using Varnhold.Engine.Scenes;

namespace Varnhold.Tutorial;

/// <summary>The first-battle tutorial. Only its creation is here; the lessons come with the tutorial.</summary>
public sealed class Tutorial : SceneComponent
{
    /// <summary>Creates the tutorial from its template.</summary>
    public static SceneObject CreateTutorial(SceneObject template) => SceneObject.Instantiate(template);
}
