using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Localization;
using Varnhold.Weapons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// For the fight range: a key swaps the hero's weapon for the next one of a list of weapon templates, held in the
/// bow's hand, and last a sword that Space swings; a label above the hero names it.
/// </summary>
public sealed class FightRangeWeapons : SceneComponent
{
    public RangedWeapon[] Weapons = [];
    public string[] Names = [];
    public Key NextKey = Key.Q;
    public WorldText? Label;

    /// <summary>The last of the cycle: a sword the hero swings with Space.</summary>
    public MeleeWeapon? Sword;

    public string SwordName = "Sword";

    public AudioEvent? SwingSound;

    /// <summary>How long a swing lasts, as the melee fighters' attacks do.</summary>
    public const float SWING_TIME = 0.25f;

    [NotCloned]
    private TweenHandle _swing;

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
    public string Current => _index < Names.Length ? Names[_index] : SwordName;

    private int Count => Weapons.Length + (Sword is null ? 0 : 1);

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
        if (GameInput.GetKeyDown(Key.Space))
        {
            Swing();
        }
    }

    /// <summary>Swings the held sword through the air in front of the hero; its sweep does the hitting.</summary>
    public void Swing()
    {
        if (GetComponent<CharacterShooter>()?.Weapon is not MeleeWeapon sword || _swing.IsPlaying)
        {
            return;
        }
        sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, 60f);
        sword.Fire();
        SoundManager.PlayCustom(SwingSound, false);
        _swing = Tweens.Value(60f, -120f, SWING_TIME, a => sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, a))
            .SetUpdate(UpdateKind.Fixed).OnComplete(sword.FinishAttack).LinkTo(sword.SceneObject);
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
        if (Count == 0 || GetComponent<CharacterShooter>() is not { } shooter || shooter.Equipment?.SecondHand is not { } hand)
        {
            return;
        }
        _index = (_index + 1) % Count;
        if (shooter.Weapon is { } old)
        {
            (old as RangedWeapon)?.ResetWeapon();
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
        if (_index < Weapons.Length)
        {
            SceneObject.Instantiate(Weapons[_index], hand).Transform.LocalRotation = _holdRotation;
        }
        else
        {
            SceneObject.Instantiate(Sword!, hand);
        }
        ShowName();
    }

    private void ShowName()
    {
        if (Label is not null)
        {
            Label.Text = TranslationKey.Translate(Current);
        }
    }
}
