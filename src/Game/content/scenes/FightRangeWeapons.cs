using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Localization;
using Varnhold.Weapons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// For the fight range: a key swaps the hero's weapon for the next one of a list of weapon templates, held in the
/// bow's hand; a label above the hero names it.
/// </summary>
public sealed class FightRangeWeapons : SceneComponent
{
    public RangedWeapon[] Weapons = [];
    public string[] Names = [];
    public Key NextKey = Key.Q;
    public WorldText? Label;

    [NotCloned]
    private int _index;

    [NotCloned]
    private Transform? _shootPoint;

    [NotCloned]
    private Transform? _trajectoryPoint;

    [NotCloned]
    private Quaternion _holdRotation = Quaternion.Identity;

    [NotCloned]
    private bool _started;

    /// <summary>The name of the weapon held now.</summary>
    public string Current => _index < Names.Length ? Names[_index] : "";

    protected override void OnTick()
    {
        if (!_started && GetComponent<CharacterShooter>() is { } shooter)
        {
            _started = true;
            // The points of the first weapon, for the weapons that move them (gun, rod, staff) to be undone.
            _shootPoint = shooter.ShootPoint;
            _trajectoryPoint = shooter.TrajectoryPoint;
            _holdRotation = shooter.RangedWeapon?.Transform.LocalRotation ?? Quaternion.Identity;
            ShowName();
        }
        if (GameInput.GetKeyDown(NextKey))
        {
            Next();
        }
        LoadCrossbow();
    }

    // A crossbowman's animation loads the bolt; the range's archer has none, so the range loads it between shots.
    private void LoadCrossbow()
    {
        if (GetComponent<CharacterShooter>()?.RangedWeapon is CrossbowController { IsAiming: false, CreatedProjectile: null } crossbow)
        {
            crossbow.CreateProjectile();
            crossbow.SetProjectile();
            crossbow.Reload();
            crossbow.ReloadFinish();
        }
    }

    public void Next()
    {
        if (Weapons.Length == 0 || GetComponent<CharacterShooter>() is not { } shooter || shooter.Equipment?.SecondHand is not { } hand)
        {
            return;
        }
        _index = (_index + 1) % Weapons.Length;
        if (shooter.RangedWeapon is { } old)
        {
            old.ResetWeapon();
            old.SceneObject.SetActive(false);
            Destroy(old.SceneObject);
        }
        // The staff's spell holder and the second dagger's holder live in the drawing hand, outside the weapon.
        if (shooter.Equipment.MainHand is { } drawingHand)
        {
            for (var i = 0; i < drawingHand.ChildCount; i++)
            {
                Destroy(drawingHand.GetChild(i).SceneObject);
            }
        }
        shooter.ShootPoint = _shootPoint;
        shooter.TrajectoryPoint = _trajectoryPoint;
        var weapon = SceneObject.Instantiate(Weapons[_index], hand);
        weapon.Transform.LocalRotation = _holdRotation;
        ShowName();
    }

    private void ShowName()
    {
        if (Label is not null && _index < Names.Length)
        {
            Label.Text = TranslationKey.Translate(Names[_index]);
        }
    }
}
