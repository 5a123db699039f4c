using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>Keeps another object shown exactly while this one is.</summary>
public class LinkedSceneObject : SceneComponent
{
    public SceneObject? LinkedObject;

    /// <summary>Gives the linked object this object's own active flag.</summary>
    public void UpdateLink() => LinkedObject?.SetActive(SceneObject.ActiveSelf);
}
