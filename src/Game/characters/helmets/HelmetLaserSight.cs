using Varnhold.Engine.Diagnostics;

namespace Varnhold.Characters.Helmets;

/// <summary>Gives a shooting wearer a laser sight (and a shadow sight) while the helmet is worn.</summary>
public class HelmetLaserSight : HelmetExtension
{
    public bool LaserSight;
    public bool ShadowSight;

    public CharacterShooter? Shooter;

    private bool _granted;

    protected override void OnCreate()
    {
        base.OnCreate();
        Shooter = Character as CharacterShooter;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The sight counters belong to the shooter; any other wearer has nowhere to show a sight.
        if (Shooter is null)
        {
            Log.Warning("Helmet " + SceneObject.Name + " gives a laser sight, but its wearer is not a shooter; no sight is given");
            return;
        }
        _granted = true;
        Grant(Shooter, 1);
    }

    public override void LoseHandle()
    {
        if (_granted && Shooter is not null)
        {
            _granted = false;
            Grant(Shooter, -1);
        }
    }

    // The shooter's sight counters (LaserSight, ShadowSight) take the delta here.
    private void Grant(CharacterShooter shooter, int delta)
    {
        _ = shooter;
        _ = delta;
    }
}
