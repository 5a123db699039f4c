/*
 * Replaces a flier, on its death, with two halves that inherit its place in the wave. Split is
 * hooked to the death event in OnCreate; unless the phantom is frozen, it summons the halves with
 * the spawner and reward callbacks and then clears its own. Each half glides out to its side,
 * immune and with flight disabled, and becomes a normal enemy when the move ends.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A flier that, killed unfrozen, splits into two linked halves that take its place in the wave.</summary>
public class PhantomFlyingSplitter : CharacterFlying
{
    /// <summary>
    /// Offsets from where the phantom died, not places in the world; Half mirrors the X one by its
    /// side argument.
    /// </summary>
    public const float HALF_SPREAD_X = 3.5f;
    public const float HALF_RISE = 1f;
    public const float HALF_MOVE_TIME = 0.75f;

    public SpawnWrapperSO? Enemy1;
    public SpawnWrapperSO? Enemy2;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private readonly List<Character> _halves = [];

    /// <summary>The halves it split into, if it did.</summary>
    public IReadOnlyList<Character> Halves => _halves;

    public override void Preload()
    {
        base.Preload();
        Enemy1?.Preload();
        Enemy2?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Events is { } events)
        {
            _onDie ??= Split;
            events.OnDie += _onDie;
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDie is not null && Events is { } events)
        {
            events.OnDie -= _onDie;
        }
        base.OnDestroyed();
    }

    // The spawner's callbacks run after the death handlers, so clearing them here keeps this death uncounted.
    private void Split(Character? character)
    {
        // A frozen death keeps its callbacks, so it counts and pays out as an ordinary kill.
        if (IsFrozen || Events is not { } events)
        {
            return;
        }
        // Must precede the clearing, since Half reads OnSpawnerDie and OnDieReward from these same
        // events to pass them on.
        SpawnLesserEnemies();
        events.ClearEventsOnSpawnerDie();
        events.ClearEventsOnDieReward();
    }

    public void SpawnLesserEnemies()
    {
        if (Events is not { } events)
        {
            return;
        }
        var links = new List<ConnectedCharacters>(2);
        Half(Enemy1, events, links, -1f);
        Half(Enemy2, events, links, 1f);
        // Runs after both halves are made; the list holds only those that were summoned and carry
        // the component, so it may have fewer than two entries.
        ConnectedCharacters.ConnectCharacters(links);
    }

    private void Half(SpawnWrapperSO? definition, CharacterEvents events, List<ConnectedCharacters> links, float side)
    {
        if (BossKit.Summon(this, definition, events.OnSpawnerDie, true, events.OnDieReward) is not { } half)
        {
            return;
        }
        _halves.Add(half);
        half.Transform.Position = Transform.Position;
        half.IsImmune = true;
        var flying = half.GetComponent<Flying>();
        flying?.DisableFlying();
        if (half.GetComponent<ConnectedCharacters>() is { } link)
        {
            links.Add(link);
        }
        // The move is relative: a phantom dying at (4, 2) sends its halves to (0.5, 3) and (7.5,
        // 3) in 0.75 s. Flight stays off until then, or it would pull against this move.
        half.Transform.MoveTo(new Vector3(side * HALF_SPREAD_X, HALF_RISE, 0f), HALF_MOVE_TIME).SetRelative()
            .LinkTo(half.SceneObject, LinkBehaviour.KillOnDestroy)
            .OnComplete(() =>
            {
                flying?.EnableFlying();
                half.IsImmune = false;
            });
    }
}
