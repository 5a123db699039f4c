using Varnhold.Enemies;

namespace Varnhold.Characters;

/// <summary>A walker that flies: after every flight it goes on reaching its target.</summary>
public class CharacterWalkerFlying : CharacterWalker
{
    public Flying? Flying { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Flying = GetComponent<Flying>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Walker?.Stop();
        StartFlying();
    }

    public virtual void StartFlying() => Flying?.FlyingRepeatedly(null, null, Walker is null ? null : Walker.ContinueReach);
}
