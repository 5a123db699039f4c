namespace Varnhold.Engine.Scenes;

/// <summary>Told when a transform's local or world pose changes (physics uses it to sync only what moved).</summary>
internal interface IPoseListener
{
    /// <summary>Called on every pose change of the watched transform, its parents' included; must stay cheap.</summary>
    void PoseChanged();
}
