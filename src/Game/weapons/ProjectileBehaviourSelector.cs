using Varnhold.Characters;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Localization;

namespace Varnhold.Weapons;

/// <summary>
/// For test scenes: a key cycles the behaviour the character's shots carry, each a projectile template of its own
/// (an empty entry leaves the shot to the kind selector); a label names the current one. A ray is held while the
/// character aims and ends with the shot.
/// </summary>
public class ProjectileBehaviourSelector : SceneComponent
{
    public Projectile?[] Behaviours = [];
    public string[] Names = [];
    public Key NextKey = Key.E;
    public WorldText? Label;
    private int _index;
    private Projectile? _ray;

    /// <summary>The behaviour's template now, or none for the plain shot.</summary>
    public Projectile? Current => _index < Behaviours.Length ? Behaviours[_index] : null;

    public string CurrentName => _index < Names.Length ? Names[_index] : "";

    protected override void OnFirstFrame() => Select(0);

    protected override void OnTick()
    {
        if (GameInput.GetKeyDown(NextKey))
        {
            Next();
        }
        if (GetComponent<CharacterShooter>() is not { } shooter || shooter.RangedWeapon is not { } weapon)
        {
            return;
        }
        if (Current is MagicalRayController or ElectroRayController)
        {
            HoldRay(shooter, weapon, Current);
            return;
        }
        EndRay();
        if (Current is { } template && weapon.DefaultProjectile != template)
        {
            weapon.DefaultProjectile = template;
            weapon.ChargedProjectile = null;
        }
    }

    public void Next() => Select(Behaviours.Length == 0 ? 0 : (_index + 1) % Behaviours.Length);

    public void Select(int index)
    {
        if (index >= Behaviours.Length)
        {
            return;
        }
        var wasPlain = Current is null;
        _index = index;
        if (Current is null && !wasPlain && GetComponent<ProjectileKindSelector>() is { Current: { } kind }
            && GetComponent<CharacterShooter>()?.RangedWeapon is { } weapon)
        {
            weapon.DefaultProjectile = kind;
        }
        if (Label is not null)
        {
            Label.Text = TranslationKey.Translate(CurrentName);
        }
    }

    // The ray lives while the shooter aims; the shot itself is the ray's end.
    private void HoldRay(CharacterShooter shooter, RangedWeapon weapon, Projectile template)
    {
        weapon.DefaultProjectile = null;
        if (shooter.IsAiming && !_ray.IsAlive())
        {
            // The range's archer has no mana of its own; the spell should show, not run dry.
            shooter.MP.Base = Math.Max(shooter.MP.Base, 1000f);
            shooter.MP.RestoreToFull();
            _ray = Instantiate(template, weapon.Transform);
            _ray.Init(shooter, weapon);
        }
        else if (!shooter.IsAiming)
        {
            EndRay();
        }
    }

    private void EndRay()
    {
        if (_ray.IsAlive())
        {
            _ray!.Launch(default, true);
        }
        _ray = null;
    }
}
