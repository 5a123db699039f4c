/*
 * Runs the attack loop of a flying shooter. One second after the first frame BeginAttacks asks for
 * a shot and registers AfterAttack, which asks for the next shot and flies in the meantime.
 * StopFlight goes along with that request and ends the flight when the shot begins. Fly,
 * StopFlight and Die share the flight through _moveTween.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// What a mage's phantom and the great phantom share: flying about their rectangle between shots, halting when the
/// next shot begins, and bursting when they die.
/// </summary>
public abstract class DemonPhantomFlier : CharacterShooter
{
    public const float FIRST_ATTACK_DELAY = 1f;

    public float FlySpeed = 4f;
    public float FlyMinDistance = 2f;
    /// <summary>
    /// X and Y are the low corner, Width and Height reach up from it: the defaults span 2 to 10
    /// across and -2 to 5 up.
    /// </summary>
    public float X = 2f;
    public float Y = -2f;
    public float Width = 8f;
    public float Height = 7f;
    public SceneObject? DeathExplosion;

    [NotCloned]
    private TweenHandle _moveTween;

    [NotCloned]
    private Vector3 _endPos;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    public bool IsFlying => DemonPhantomFlight.IsFlying(_moveTween);

    /// <summary>Where the current flight goes.</summary>
    public Vector3 EndPos => _endPos;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        BossTimers.After(this, FIRST_ATTACK_DELAY, BeginAttacks);
    }

    private void BeginAttacks()
    {
        if (ShooterEnemy is not { } shooter)
        {
            return;
        }
        // No halt is passed for the first shot, because this loop has not sent the phantom flying
        // yet.
        shooter.TriggerAttack(StartShootDelay, null);
        shooter.OnPostAttack(AfterAttack);
    }

    // Between shots it flies, and halts when the next attack begins.
    private void AfterAttack()
    {
        ShooterEnemy?.TriggerAttack(GetRandomShootDelay(), StopFlight);
        Fly();
    }

    public void Fly()
    {
        if (IsDead)
        {
            return;
        }
        // The old flight ends first, so two moves do not pull at the same transform.
        _moveTween.Kill();
        _moveTween = DemonPhantomFlight.Start(Transform, X, Y, Width, Height, FlyMinDistance, FlySpeed, out _endPos)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void StopFlight() => _moveTween.Kill();

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        _moveTween.Kill();
        base.Die(info);
        DemonDeathBurst.At(this, DeathExplosion);
        Destroy(SceneObject);
    }
}
