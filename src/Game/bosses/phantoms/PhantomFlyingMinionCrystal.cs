using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A flier whose crystals sit out of reach behind it until its clip brings them forward.</summary>
public class PhantomFlyingMinionCrystal : CharacterFlying
{
    public const float HIDDEN_Z = 0.01f;
    public const float SHOWN_Z = -0.001f;

    [NotCloned]
    private PhantomAdditionalLogics? _phantomAdditionalLogics;

    protected override void OnCreate()
    {
        base.OnCreate();
        _phantomAdditionalLogics = GetComponent<PhantomAdditionalLogics>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        DisableCrystal();
    }

    /// <summary>Animation event: the crystals go behind the body, unbreakable and out of reach.</summary>
    public void DisableCrystal() => SetCrystals(HIDDEN_Z, false);

    /// <summary>Animation event: the crystals come forward and may be broken.</summary>
    public void EnableCrystal() => SetCrystals(SHOWN_Z, true);

    private void SetCrystals(float z, bool exposed)
    {
        if (_phantomAdditionalLogics is not { } logics)
        {
            return;
        }
        for (var i = 0; i < logics.Crystals.Count; i++)
        {
            if (logics.Crystals[i].Crystal is not { } crystal || !crystal.IsAlive())
            {
                continue;
            }
            crystal.Transform.LocalPosition = crystal.Transform.LocalPosition with { Z = z };
            crystal.Unbreakable = !exposed;
            foreach (var collider in crystal.GetComponentsInChildren<Collider2D>(true))
            {
                collider.Enabled = exposed;
            }
        }
    }
}
