/*
 * Spawns a clone of the template a set distance below the character's position at that moment and
 * schedules one delayed call that takes the glow away. The clone is placed once and never moved
 * here, so it does not follow the character.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>The glow shown under a character while it is immune, for a span of real time.</summary>
public class ImmuneParticle : SceneComponent
{
    public SceneObject? ImmuneParticleTemplate;
    public float particleOffset = 5f;

    [NotCloned]
    private SceneObject? _immuneParticleClone;

    private float _duration;

    [NotCloned]
    private Character? _character;

    public Character? Character => _character;

    public void SetImmuneParticle(Character character, float duration)
    {
        _character = character;
        _duration = duration;
        if (ImmuneParticleTemplate is not null)
        {
            _immuneParticleClone = Instantiate(ImmuneParticleTemplate,
                character.Transform.Position - new Vector3(0f, particleOffset, 0f), Quaternion.Identity);
        }
        Tweens.DelayedCall(_duration, RemoveImmune, true).LinkTo(SceneObject);
    }

    public void RemoveImmune()
    {
        // The clone was created without this object as parent, so it needs its own destroy or it
        // would outlive this one.
        Destroy(_immuneParticleClone);
        Destroy(SceneObject);
    }
}
