/*
 * Keeps a list of registered animators and updates them on each Animate call. The pass runs over a
 * copy of the list, so an update that adds or removes animators cannot disturb the loop; one added
 * meanwhile waits for the next pass.
 */
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Animation;

/// <summary>Updates every enabled animator in the animate phase, by scaled frame time, in activation order.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator> _animators = [];
    private Animator[] _snapshot = new Animator[32];

    /// <summary>The active animators.</summary>
    public IReadOnlyList<Animator> Animators => _animators;

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a) => _animators.Remove(a);

    /// <inheritdoc/>
    protected internal override void Animate()
    {
        var delta = EngineLoop.Current.Time.DeltaTime;
        var n = _animators.Count;
        if (_snapshot.Length < n)
        {
            _snapshot = new Animator[n * 2];
        }
        _animators.CopyTo(_snapshot);
        for (var i = 0; i < n; i++)
        {
            var a = _snapshot[i];
            // Cleared so that the reused buffer does not keep a removed animator alive.
            _snapshot[i] = null!;
            // The copy may still hold an animator that an earlier update in this pass disabled.
            if (!a.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                a.Update(delta);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, "Animator on " + a.SceneObject.Name + " failed");
            }
        }
    }
}
