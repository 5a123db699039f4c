using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>One piece of a character's stick figure.</summary>
public class Bodypart : SceneComponent, IDamagable
{
    public BodypartType Type;

    /// <summary>The part types attached next to this one.</summary>
    public List<BodypartType> NextParts = [];

    /// <summary>Raised with every hit the part takes.</summary>
    public event Action<DamageInfo>? OnHit;

    public SceneObject AffectedSceneObject => SceneObject;

    /// <summary>Takes a hit; the damage path into the character comes with the full figure.</summary>
    public virtual bool TakeDamage(DamageInfo damageInfo)
    {
        OnHit?.Invoke(damageInfo);
        return true;
    }
}
