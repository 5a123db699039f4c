/*
 * Heals through the OnHit call that the base class hooks to the helmet, then spawns the optional
 * particle at the helmet's place; without a character's HP nothing happens.
 */
using Varnhold.Characters.Parameters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Helmets;

/// <summary>Every hit on the helmet heals its wearer, by a share of full health or a fixed amount.</summary>
public class HelmetHPRestore : HelmetExtension
{
    public enum ValueType
    {
        Numeric = 0,
        Percentage = 1,
    }

    public float HealthRestore;
    public ValueType valueType = ValueType.Percentage;
    public SceneObject? HealingParticle;

    [NotCloned]
    private CharacterParamHP? _hp;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _hp = Character?.HP;
    }

    public override void OnHit()
    {
        if (_hp is null)
        {
            return;
        }
        // With 250 full health and HealthRestore 4, Percentage heals 10 and Numeric heals 4.
        _hp.Restore(valueType == ValueType.Percentage ? _hp.Full / 100f * HealthRestore : HealthRestore);
        if (HealingParticle is not null)
        {
            Instantiate(HealingParticle, Transform.Position, Transform.Rotation);
        }
    }

    /// <summary>
    /// Healing is given at once per hit, so no lasting bonus has to be taken back.
    /// </summary>
    public override void LoseHandle()
    {
    }
}
