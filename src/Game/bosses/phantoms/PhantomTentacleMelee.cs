/*
 * Moves a tentacle through one pass: down beside the hero, one attack, a short wait and back up.
 * OnCreate fixes both ends of the path, and the descent's callback, Strike, switches the attack
 * on. AfterBlow is reached from the attack event or from a timeout, whichever comes first, and
 * leads to Die, which plays the death and destroys the object once it has withdrawn.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A tentacle that comes down just in front of the hero, strikes once and draws back up.</summary>
public class PhantomTentacleMelee : Character
{
    /// <summary>How long it lingers after its blow before it withdraws.</summary>
    public const float LINGER = 1f;

    /// <summary>How long it waits for its blow to land before it withdraws all the same.</summary>
    public const float STRIKE_TIMEOUT = 3f;

    public float StopDistance = 5f;
    public float ShowSpeed = 5f;
    public float HideSpeed = 5f;

    [NotCloned]
    private Vector3 _startPos;

    [NotCloned]
    private Vector3 _endPos;

    [NotCloned]
    private TweenHandle _moveTween;

    [NotCloned]
    private Action<Character?>? _onPostAttack;

    [NotCloned]
    private bool _struck;

    public MeleeEnemy? MeleeEnemy { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        MeleeEnemy = GetComponent<MeleeEnemy>();
        var top = CameraController.GetCameraBounds().Top;
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>() is { } spawner ? spawner.Transform.Position : Vector3.Zero;
        _startPos = new Vector3(hero.X + StopDistance, top, 0f);
        // Taken from the hero's place at creation and not updated: a hero at (2, -3) gives an end
        // at (7, -3), even if it moves away during the descent.
        _endPos = hero + new Vector3(StopDistance, 0f, 0f);
        Transform.Position = _startPos;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Keeps it from attacking on the way down; Strike switches the attack on at the bottom.
        MeleeEnemy?.StopAttack();
        Show(_endPos, Strike);
    }

    private void Strike()
    {
        MeleeEnemy?.StartAttack();
        BossTimers.After(this, STRIKE_TIMEOUT, () => AfterBlow(this));
        if (Events is { } events && _onPostAttack is null)
        {
            _onPostAttack = AfterBlow;
            events.OnPostAttack += _onPostAttack;
        }
    }

    private void AfterBlow(Character? _)
    {
        // The event and the timeout both come here, and only the first counts. A blow finished
        // after 0.5 seconds means withdrawal at 1.5; with none, it comes at 4.
        if (_struck)
        {
            return;
        }
        _struck = true;
        MeleeEnemy?.StopAttack();
        BossTimers.After(this, LINGER, Die);
    }

    public void Show(Vector3 endPos, Action? callback) => _moveTween = TentacleMotion.Move(this, _moveTween, endPos, ShowSpeed, callback);

    public void Hide(Vector3 endPos, Action? callback) => _moveTween = TentacleMotion.Move(this, _moveTween, endPos, HideSpeed, callback);

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        // Marked first, so the delayed Die from AfterBlow does nothing if the tentacle was killed
        // meanwhile.
        MarkDead();
        TentacleMotion.PlayDeath(this);
        CustomDeathScream?.Play(false);
        RaiseDeathEvents(info);
        Hide(_startPos, () => Destroy(SceneObject));
    }

    protected override void OnDestroyed()
    {
        if (_onPostAttack is not null && Events is { } events)
        {
            events.OnPostAttack -= _onPostAttack;
        }
        base.OnDestroyed();
    }
}
