using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses;

/// <summary>The envelope of a balloon: it flinches at every hit and bursts, with a bang, when its health is gone.</summary>
public class BaloonBaloon : BaloonPart
{
    public SpriteRenderer? Envelope;
    public SceneObject? BurstEffect;
    public AudioEvent? HitSound;
    public AudioEvent? BurstSound;

    [NotCloned]
    private TweenHandle _flinch;

    protected override void OnHit(float amount)
    {
        HitSound?.Play();
        if (Envelope is null)
        {
            return;
        }
        _flinch.Kill(true);
        _flinch = Envelope.Transform.PunchScale(new Vector3(0.06f, -0.04f, 0f), 0.25f).LinkTo(SceneObject);
    }

    protected override void OnBroken()
    {
        BurstSound?.Play();
        if (BurstEffect is not null)
        {
            Instantiate(BurstEffect, (Envelope?.Transform ?? Transform).Position, Quaternion.Identity);
        }
        if (Envelope is not null)
        {
            // What is left of the envelope hangs limp.
            Envelope.Color = Envelope.Color.WithAlpha(0.35f);
            Envelope.Transform.LocalScale = new Vector3(0.6f, 0.35f, 1f);
        }
    }
}
