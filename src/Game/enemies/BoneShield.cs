using Varnhold.Characters.Shields;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>
/// A shield of bones that cannot break while it is still forming; the forming animation's last frame
/// (<see cref="OnComplete"/>) makes it an ordinary shield and removes the animation.
/// </summary>
public class BoneShield : SceneComponent
{
    public SceneObject? AnimationRoot;

    [NotCloned]
    public ShieldController? ShieldController;

    [NotCloned]
    private Animator? _animator;

    protected override void OnCreate()
    {
        ShieldController = GetComponent<ShieldController>();
        _animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
        if (ShieldController is not null)
        {
            ShieldController.IsIndestructible = true;
        }
    }

    protected override void OnFirstFrame() => _animator?.Update(0f);

    /// <summary>Animation event at the end of the forming animation.</summary>
    public void OnComplete()
    {
        if (ShieldController is not null)
        {
            ShieldController.IsIndestructible = false;
        }
        if (AnimationRoot is not null)
        {
            Destroy(AnimationRoot);
            AnimationRoot = null;
        }
        if (_animator is not null)
        {
            Destroy(_animator);
            _animator = null;
        }
    }
}
