/*
 * Fires a stream of shots from a projectile that itself stays in the hand. Init starts a loop in
 * which AutoShoot pays mana, fires one shot and schedules its own next run. The shots are
 * ungrouped clones of the emitter, so each keeps its own hits. Launch only destroys the emitter,
 * and the inherited OnDestroyed then makes the first listed shot the main projectile of the rest.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;

namespace Varnhold.Weapons;

/// <summary>A projectile held in hand that keeps firing its own shots, each paid for with the owner's mana.</summary>
public class ProjectileAutoEmitter : Projectile
{
    public const float POPUP_COOLDOWN = 4f;

    public Projectile? ProjectileTemplate;
    public float ManaCost = 5f;
    public Vector2 ShootAngle;
    public float ShootDelay = 0.5f;
    public bool UseRandomDelay;
    public RangedFloat ShootDelayRandom = new(0f, 1f);
    public int NumberForAccuracy = 5;
    protected int _currentIndex;
    protected bool _canShowPopup = true;

    /// <summary>Shots fired so far.</summary>
    public int ShotsFired { get; private set; }

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        this.Invoke(NextDelay(), AutoShoot);
    }

    protected float NextDelay() => UseRandomDelay ? ShootDelayRandom.GetRandomValue() : ShootDelay;

    public virtual void AutoShoot()
    {
        var delay = NextDelay();
        if (Owner is not { } owner || !owner.IsAlive() || owner.MP.Value < ManaCost)
        {
            ShowOutOfManaPopup();
        }
        else
        {
            owner.MP.Drain(ManaCost);
            var c = _currentIndex;
            _currentIndex = c + 1;
            // Shots are counted in rounds: with NumberForAccuracy at 5 the index runs 0 to 4, so
            // shots 1, 6 and 11 raise the attack event.
            if (c == 0)
            {
                _isDamageDone = false;
                owner.Events?.EventOnAttackInvoke();
            }
            else if (c + 1 == NumberForAccuracy)
            {
                _currentIndex = 0;
            }
            if (ProjectileTemplate is not null)
            {
                var shot = Instantiate(ProjectileTemplate, Transform);
                shot.Init(owner, ThisWeapon);
                shot.Damage = owner.Damage;
                // Follows Init, which supplies the collider to pair, and silences the shot; the
                // emitter plays the sound below.
                shot.MakeCloneOf(this, false);
                // Turned before the launch, because the force is taken from the shot's transform.
                shot.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameRandom.Range(ShootAngle.X, ShootAngle.Y) * MathF.PI / 180f);
                shot.Launch(Force.Get(shot.Transform), true);
                ShotsFired++;
            }
            PlayLaunchSound();
        }
        // Scheduled after a failed try too, so firing resumes once there is mana again.
        this.Invoke(delay, AutoShoot);
    }

    public void ShowOutOfManaPopup()
    {
        // With tries every 0.5 seconds and a cooldown of 4, about one in eight shows the message.
        if (!_canShowPopup)
        {
            return;
        }
        _canShowPopup = false;
        DialogueManager.ShowMessageDefault(Owner, Strings.NotEnoughMP);
        OutOfManaShown++;
        this.Invoke(POPUP_COOLDOWN, () => _canShowPopup = true);
    }

    /// <summary>How often the out-of-mana message was shown.</summary>
    public int OutOfManaShown { get; private set; }

    // Released by the weapon: the emitter goes, its shots fly on.
    public override void Launch(Vector3 force, bool isImpulse) => Destroy(SceneObject);
}
