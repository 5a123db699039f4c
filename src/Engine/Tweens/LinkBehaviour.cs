namespace Varnhold.Engine.Tweens;

/// <summary>What a tween linked to an object does as the object comes and goes.</summary>
public enum LinkBehaviour
{
    /// <summary>Dies when the object is destroyed; runs while it is inactive.</summary>
    KillOnDestroy,

    /// <summary>Pauses while the object is inactive and dies when it is destroyed.</summary>
    PauseWhileInactive,

    /// <summary>Dies when the object is deactivated or destroyed.</summary>
    KillOnDisable,
}
