using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>Marks a body part whose hits are always critical. Only the marker is here so far.</summary>
public class CriticalPointMarker : SceneComponent;
