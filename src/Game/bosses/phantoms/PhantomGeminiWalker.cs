using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A walker that looks for the nearest target again each time it reaches one, and walks on.</summary>
public class PhantomGeminiWalker : CharacterInfantry
{
    [NotCloned]
    private Walker? _walker;

    [NotCloned]
    private Action? _continue;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _walker = GetComponent<Walker>();
        if (_walker is not null)
        {
            _continue ??= _walker.ContinueReach;
            _walker.OnTargetReached += _continue;
        }
    }

    protected override void OnDestroyed()
    {
        if (_walker.IsAlive() && _continue is not null)
        {
            _walker!.OnTargetReached -= _continue;
        }
        base.OnDestroyed();
    }
}
