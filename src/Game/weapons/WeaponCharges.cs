using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>The charges a skill weapon has collected with normal shots, one small visual on the weapon each.</summary>
public class WeaponCharges : SceneComponent
{
    public int MaxCharges;
    public SceneObject[] ChargeTemplates = [];
    public Transform[] ChargeTransforms = [];

    /// <summary>The projectile a charged staff puts in hand for n charges (entry n − 1).</summary>
    public Projectile[] ChargeProjectile = [];

    [NotCloned]
    private readonly List<SceneObject> _charges = [];

    public int ChargeCount;

    public void AddCharge()
    {
        if (ChargeCount >= MaxCharges)
        {
            return;
        }
        ChargeCount++;
        if (ChargeTransforms.Length == 0 || ChargeTemplates.Length == 0)
        {
            return;
        }
        var n = _charges.Count;
        var template = ChargeTemplates[n < ChargeTemplates.Length ? n : 0];
        var at = ChargeTransforms[n < ChargeTransforms.Length ? n : 0];
        _charges.Add(SceneObject.Instantiate(template, at));
    }

    public void ClearCharges()
    {
        ChargeCount = 0;
        for (var i = 0; i < _charges.Count; i++)
        {
            Destroy(_charges[i]);
        }
        _charges.Clear();
    }
}
