using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A worm that keeps its crystals buried behind its body, out of reach, until its clip brings them up.</summary>
public class PhantomWorm : CharacterInfantry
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

    /// <summary>Animation event: the crystals sink behind the body, unbreakable.</summary>
    public void DisableCrystal() => SetCrystals(HIDDEN_Z, false);

    /// <summary>Animation event: the crystals come up in front and may be broken.</summary>
    public void EnableCrystal() => SetCrystals(SHOWN_Z, true);

    private void SetCrystals(float z, bool exposed) => _phantomAdditionalLogics?.ExposeCrystals(exposed, z);
}
