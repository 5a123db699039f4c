using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Demons;

/// <summary>The dragon's glowing throat, shown while its breath charges: any hit on it chokes the breath off.</summary>
public class DragonBreathInteruptor : SceneComponent, IDamagable
{
    [NotCloned]
    private DemonDragon? _dragon;

    public SceneObject AffectedSceneObject => SceneObject;

    protected override void OnFirstFrame() => _dragon = GetComponentInParent<DemonDragon>(true);

    public bool TakeDamage(DamageInfo damageInfo)
    {
        _dragon ??= GetComponentInParent<DemonDragon>(true);
        _dragon?.Interrupt();
        return true;
    }
}
