using Varnhold.Characters;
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

    private void SetCrystals(float z, bool exposed) => _phantomAdditionalLogics?.ExposeCrystals(exposed, z);
}
