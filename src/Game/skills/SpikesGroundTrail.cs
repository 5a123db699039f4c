using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>A trail drawn as spikes that spring up when it is laid and sink when it is killed.</summary>
public class SpikesGroundTrail : GroundTrail
{
    public static readonly int Animator_Hide = Animator.StringToHash("Hide");

    public AudioEvent? ShowSound;
    public AudioEvent? HideSound;

    [NotCloned]
    public Animator? Animator;

    protected override void OnCreate()
    {
        base.OnCreate();
        Animator = GetComponentInChildren<Animator>(true);
        // The first pose shows at once, before the first frame's animation step.
        Animator?.Update(0f);
        ShowSound?.Play();
    }

    /// <summary>The spikes sink and go after <see cref="GroundTrail.ParticleDisappearTime"/>; no fade.</summary>
    public override void Kill()
    {
        Destroy(SceneObject, ParticleDisappearTime);
        Animator?.SetTrigger(Animator_Hide);
        HideSound?.Play();
        IsKilled = true;
    }
}
