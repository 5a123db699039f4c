/*
 * Flies the balloon in and keeps its basket manned. OnFirstFrame hooks the two breakable parts,
 * starts the drift and the bob as separate tweens, seats the first archer and schedules the first
 * melee goblin. From then on the gunner cycle is driven by deaths: a gunner's death handler waits
 * a random delay and calls SpawnArcher, which picks archer or bomber by the balloon's position.
 * The melee cycle is driven by time and runs alongside it. Each spawn method checks IsDead when it
 * runs, because the balloon may have died during the wait.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The goblin war balloon: it drifts in from the right with an archer in its basket, drops a melee goblin to the
/// ground every few seconds, and past a point swaps its archer for a bomber. Breaking the envelope or the basket
/// brings it down; hits on the parts do not touch the balloon's own health.
/// </summary>
public partial class GretchinBalloonController : Character
{
    public const float ENTRY_MARGIN = 4f;
    public const float STATION_X = -8f;
    public const float BOMBER_FROM_X = -6f;
    public const float BOB_HEIGHT = 3f;
    public const float BOB_TIME = 10f;
    public const float JUMP_OUT_AFTER = 3f;
    public const float FROZEN_RETRY = 1f;
    public const float JUMP_DISTANCE = 5f;
    public const float JUMP_POWER = 8f;
    public const float JUMP_TIME = 0.75f;
    public const float REMOVE_AFTER = 10f;

    private static readonly int _jumpOutHash = Animator.StringToHash("JumpOut");

    public BaloonPart? Baloon;
    public BaloonPart? Basket;
    public float Speed = 1f;
    public SpawnWrapperSO? GretchinArcher;
    public Transform? GretchinArcherSpawn;
    public RangedFloat RespawnArcherDelay = new(1f, 2f);
    public SpawnWrapperSO? GretchinMelee;
    public Transform? GretchinMeleeSpawn;
    public RangedFloat RespawnMeleeDelay = new(2f, 3f);
    public SpawnWrapperSO? GretchinBomber;
    public Transform? GretchinBomberSpawn;
    public RangedFloat GretchinBomberDelay = new(0f, 1f);

    /// <summary>
    /// Null until OnFirstFrame has run, which OnDestroyed takes to mean that there is nothing to
    /// unhook.
    /// </summary>
    [NotCloned]
    private Action<BaloonPart>? _onBalloonGone;

    [NotCloned]
    private Action<BaloonPart>? _onBasketGone;

    /// <summary>The archer or bomber now in the basket.</summary>
    public Character? Gunner { get; private set; }

    /// <summary>Crew members seated so far (archers, bombers and melee goblins).</summary>
    public int CrewSeated { get; private set; }

    public override void Preload()
    {
        base.Preload();
        GretchinArcher?.Preload();
        GretchinMelee?.Preload();
        GretchinBomber?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _onBalloonGone = BalloonDestroyHandle;
        _onBasketGone = BasketDestroyHandle;
        if (Baloon is not null)
        {
            Baloon.OnPartDestroyed += _onBalloonGone;
        }
        if (Basket is not null)
        {
            Basket.OnPartDestroyed += _onBasketGone;
        }
        var bounds = CameraController.GetCameraBounds();
        // Taking the larger bound finds the right edge whichever way round the two are given. With
        // an edge at 20 the balloon starts at x = 24 and, at a speed of 1, needs 32 seconds to
        // reach STATION_X.
        Transform.Position = new Vector3(MathF.Max(bounds.Left, bounds.Right) + ENTRY_MARGIN, 0f, 0f);
        Transform.MoveXTo(STATION_X, Speed).SetSpeedBased().SetEase(Ease.Linear).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        // Relative to the start height of 0, so the balloon swings between 0 and 3, taking 10
        // seconds each way. It moves Y alone and so does not disturb the drift on X.
        Transform.MoveYTo(BOB_HEIGHT, BOB_TIME).SetRelative().SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        SpawnArcher();
        Later(RespawnMeleeDelay.GetRandomValue(), SpawnMelee);
    }

    protected override void OnDestroyed()
    {
        if (Baloon.IsAlive() && _onBalloonGone is not null)
        {
            Baloon.OnPartDestroyed -= _onBalloonGone;
        }
        if (Basket.IsAlive() && _onBasketGone is not null)
        {
            Basket.OnPartDestroyed -= _onBasketGone;
        }
        base.OnDestroyed();
    }

    /// <summary>
    /// The position is read only when a place has to be filled, so an archer who is still alive
    /// when the balloon crosses the line stays until he dies. At exactly BOMBER_FROM_X it is still
    /// an archer.
    /// </summary>
    public void SpawnArcher()
    {
        if (IsDead)
        {
            return;
        }
        if (Transform.Position.X < BOMBER_FROM_X)
        {
            SpawnBomber();
            return;
        }
        if (Seat(GretchinArcher, GretchinArcherSpawn) is not { } archer)
        {
            return;
        }
        Gunner = archer;
        archer.Animator?.Update(0f);
        WhenDead(archer, ArcherDieHandle);
    }

    public void SpawnBomber()
    {
        if (IsDead || Seat(GretchinBomber, GretchinBomberSpawn) is not { } bomber)
        {
            return;
        }
        Gunner = bomber;
        // Seat adjusts the order of a sorting group that already exists; a bomber without one gets
        // it here, on the balloon's layer and one step below it. If the balloon has no group
        // either, the order becomes -1.
        if (bomber.GetComponent<SortingGroup>() is null)
        {
            var group = bomber.SceneObject.AddComponent<SortingGroup>();
            var own = GetComponent<SortingGroup>();
            group.SortingLayerName = own?.SortingLayerName ?? group.SortingLayerName;
            group.SortingOrder = (own?.SortingOrder ?? 0) - 1;
        }
        WhenDead(bomber, BomberDieHandle);
    }

    public void SpawnMelee()
    {
        if (IsDead || Seat(GretchinMelee, GretchinMeleeSpawn) is not { } goblin)
        {
            return;
        }
        // The goblin sits for JUMP_OUT_AFTER seconds. With the respawn delay of 2 to 3 seconds
        // after the jump, a new one is seated about every 5 to 6 seconds unless freezing holds it
        // up.
        Later(JUMP_OUT_AFTER, () => GretchinMeleeJumpOut(goblin));
    }

    public void ArcherDieHandle() => Later(RespawnArcherDelay.GetRandomValue(), SpawnArcher);

    // Left of the line the archer's place goes to another bomber.
    public void BomberDieHandle() => Later(GretchinBomberDelay.GetRandomValue(), SpawnArcher);
}
