/*
 * Runs the ogre from its off-screen entrance to its death, with a tower that can outlive it. The
 * first frame starts the gate rocking; when that tween completes, OpenGate detaches the tower,
 * lets the gate fall and ends in GateDown, which starts the melee spawn. A broken tower or the
 * ogre's death can also detach it, so DetachTower is guarded by a flag. Die must hand the wave
 * callbacks to the tower before the base death runs.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// An ogre that walks in with a siege tower on its back, sets it down once the gate has stopped rocking, and drops
/// the gate into a ramp. The wave counts it once both it and the tower's body are down, in either order.
/// </summary>
public class OgreWalkerTower : CharacterWalker
{
    public const float GATE_UP = 115f;
    public const float GATE_ROCK = 110f;
    public const float ROCK_TIME = 0.7f;
    /// <summary>
    /// Counts single yoyo legs: 8 legs of 0.7 s rock the gate for 5.6 s, and an even count ends it
    /// back at GATE_UP.
    /// </summary>
    public const int ROCKS = 8;
    public const float GATE_FALL = 2f;
    public const float ENTRY_BEYOND_EDGE = 20f;

    private static readonly int _looseTowerHash = Animator.StringToHash("LooseTower");

    public Transform? Tower;
    public Transform? Gate;
    public TowerMain? TowerMain;

    [NotCloned]
    private Action<DamageableItem>? _onTowerBroken;

    [NotCloned]
    private bool _towerDetached;

    [NotCloned]
    private bool _gateOpening;

    public bool IsGateOpen { get; private set; }

    public override void Preload()
    {
        base.Preload();
        TowerMain?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Gate is not null)
        {
            Gate.LocalEulerAngles = new Vector3(0f, 0f, GATE_UP);
            Gate.LocalRotateTo(new Vector3(0f, 0f, GATE_ROCK), ROCK_TIME).SetLoops(ROCKS, LoopType.Yoyo)
                .LinkTo(Gate.SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(OpenGate);
        }
        var at = Transform.Position;
        // Starts past the right edge of the view: with that edge at x = 15 the ogre appears at x =
        // 35, keeping its height.
        Transform.Position = new Vector3(CameraController.GetCameraBounds().Right + ENTRY_BEYOND_EDGE, at.Y, 0f);
        if (TowerMain is not null)
        {
            _onTowerBroken ??= TowerMainOnDestroyed;
            TowerMain.OnBroken += _onTowerBroken;
        }
    }

    public void OpenGate()
    {
        // The method is public as well as the rocking tween's callback, so the flag keeps a second
        // call from restarting the fall and spawning twice.
        if (_gateOpening)
        {
            return;
        }
        _gateOpening = true;
        DetachTower();
        if (Tower?.SceneObject.GetComponent<SortingGroup>() is { } sorting)
        {
            // Draws the freed tower one step in front of the ogre; without a sorting group on the
            // ogre the order becomes 1.
            sorting.SortingOrder = (GetComponent<SortingGroup>()?.SortingOrder ?? 0) + 1;
        }
        if (Gate is null)
        {
            GateDown();
            return;
        }
        Gate.LocalRotateTo(Vector3.Zero, GATE_FALL).SetEase(Ease.OutBounce).LinkTo(Gate.SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(GateDown);
    }

    private void GateDown()
    {
        IsGateOpen = true;
        TowerMain?.SpawnMelee();
    }

    private void DetachTower()
    {
        if (_towerDetached || !Tower.IsAlive())
        {
            return;
        }
        _towerDetached = true;
        // Leaves the tower at the scene root with its world pose kept, so it no longer moves with
        // the ogre.
        Tower!.SetParent(null, true);
    }

    public void TowerMainOnDestroyed(DamageableItem item)
    {
        DetachTower();
        Animator?.SetTrigger(_looseTowerHash);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        if (Tower.IsAlive() && !_towerDetached)
        {
            if (Animator is not null)
            {
                Animator.Enabled = false;
            }
            DetachTower();
        }
        if (TowerMain is not null && _onTowerBroken is not null)
        {
            // Unhooked here so that a tower breaking later does not trigger the animation of a
            // dead ogre.
            TowerMain.OnBroken -= _onTowerBroken;
        }
        // An unbroken tower takes over both callbacks, which are then cleared here so base.Die
        // cannot count the ogre too. If the tower is already broken, the ogre keeps them and its
        // own death counts.
        if (TowerMain.IsAlive() && !TowerMain!.IsBroken && Events is { } events)
        {
            TowerMain.HandOverCount(events.OnSpawnerDie, events.OnDieReward);
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        base.Die(info);
    }

    protected override void OnDestroyed()
    {
        if (TowerMain.IsAlive())
        {
            if (_onTowerBroken is not null)
            {
                TowerMain!.OnBroken -= _onTowerBroken;
            }
        }
        base.OnDestroyed();
    }
}
