using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.Loop;

/// <summary>
/// A module's hook into the frame order (physics, tweens, animators, UI, rendering). Systems are added to the loop on
/// first use with <see cref="EngineLoop.GetSystem{T}"/> and run in <see cref="Order"/> within each phase.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Position among systems in every phase; lower runs first.</summary>
    public virtual int Order => 0;

    /// <summary>Inside each fixed step, after <c>OnFixedTick</c> and before physics (fixed-step tweens).</summary>
    protected internal virtual void FixedStepBeforePhysics() { }

    /// <summary>Inside each fixed step: the physics step, transform sync and overlap hooks.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>After all <c>OnTick</c> calls: routines, tweens, continuations (frame-time work).</summary>
    protected internal virtual void Update() { }

    /// <summary>After <see cref="Update"/>: animators.</summary>
    protected internal virtual void Animate() { }

    /// <summary>After <c>OnLateTick</c>: late tweens, camera follow.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Draws into the backend (only when there is one).</summary>
    protected internal virtual void Draw(IRenderBackend backend) { }

    /// <summary>At the end of the frame, before deferred destroys.</summary>
    protected internal virtual void EndOfFrame() { }

    /// <summary>When the loop shuts down.</summary>
    protected internal virtual void Shutdown() { }
}
