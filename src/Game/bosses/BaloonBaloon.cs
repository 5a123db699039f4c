using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses;

/// <summary>
/// The envelope of a balloon: it flinches at every hit and bursts, with a bang, when its health is gone, throwing off
/// the armour plates sewn onto it.
/// </summary>
public class BaloonBaloon : BaloonPart
{
    // The plates fly outwards from the envelope's middle, this hard per unit of distance.
    public const float PLATE_THROW = 200f;

    public SpriteRenderer? Envelope;

    /// <summary>What is left of the envelope hangs on instead of going (the ship's balloon keeps its rigging).</summary>
    public bool KeepRemains;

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

    protected override void OnBroken(Characters.DamageInfo damageInfo)
    {
        BurstSound?.Play();
        if (BurstEffect is not null)
        {
            Instantiate(BurstEffect, (Envelope?.Transform ?? Transform).Position, Quaternion.Identity);
        }
        var plates = GetComponentsInChildren<BaloonArmor>(true);
        for (var i = 0; i < plates.Count; i++)
        {
            var away = plates[i].Transform.Position - Transform.Position;
            plates[i].Detach(away * PLATE_THROW);
        }
        if (!KeepRemains)
        {
            Destroy(SceneObject);
            return;
        }
        if (Envelope is not null)
        {
            // What is left of the envelope hangs limp.
            Envelope.Color = Envelope.Color.WithAlpha(0.35f);
            Envelope.Transform.LocalScale = new Vector3(0.6f, 0.35f, 1f);
        }
    }
}
