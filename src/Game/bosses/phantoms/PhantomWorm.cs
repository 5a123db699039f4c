using Varnhold.Characters;
using Varnhold.Engine.Physics;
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

    private void SetCrystals(float z, bool exposed)
    {
        if (_phantomAdditionalLogics is not { } logics)
        {
            return;
        }
        var crystals = logics.Crystals;
        for (var i = 0; i < crystals.Count; i++)
        {
            if (crystals[i].Crystal is not { } crystal || !crystal.IsAlive())
            {
                continue;
            }
            var at = crystal.Transform.Position;
            crystal.Transform.Position = at with { Z = z };
            crystal.Unbreakable = !exposed;
            var colliders = crystal.GetComponentsInChildren<Collider2D>(true);
            for (var c = 0; c < colliders.Count; c++)
            {
                colliders[c].Enabled = exposed;
            }
        }
    }
}
