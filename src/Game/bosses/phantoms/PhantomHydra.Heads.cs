using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Phantoms;

// The split: heads summoned hidden one above the other, counted by the important ones.
public partial class PhantomHydra
{
    public const float HEAD_SPACING = 5f;

    /// <summary>The heads of the last split, in the order they were summoned.</summary>
    public IReadOnlyList<Character> Heads => _heads?.Spawned ?? (IReadOnlyList<Character>)[];

    [NotCloned]
    private HeadsCount? _heads;

    public void CastSummon()
    {
        if (SpawnDatas.Length == 0)
        {
            return;
        }
        SpawnDatas.Shuffle();
        var n = SpawnDatas.Length;
        var types = new int[n];
        for (var i = 0; i < n; i++)
        {
            types[i] = i + 1;
        }
        types.Shuffle();
        // With no head marked important none would carry the count, so all of them do.
        var anyImportant = false;
        for (var i = 0; i < n; i++)
        {
            anyImportant |= SpawnDatas[i].IsImportant;
        }
        _heads = new HeadsCount(n);
        var order = GetComponent<SortingGroup>()?.SortingOrder ?? 0;
        for (var i = 0; i < n; i++)
        {
            var important = !anyImportant || SpawnDatas[i].IsImportant;
            var index = i;
            SummonHydra(SpawnDatas[i].SpawnWrapperSO, head => SetUpHead(head, index, n, types[index], important, order),
                head => _heads.HeadDied(head, important));
        }
    }

    public void SummonHydra(SpawnWrapperSO? definition, Action<Character> callback, Action<Character> onCharacterDeath)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(onCharacterDeath);
        if (BossKit.Summon(this, definition, SavedOnSpawnerDie, true, SavedOnDieReward) is not { } head)
        {
            return;
        }
        if (head.Events is { } events)
        {
            Action<Character?> died = null!;
            died = _ =>
            {
                events.OnDie -= died;
                onCharacterDeath(head);
            };
            events.OnDie += died;
        }
        callback(head);
    }

    private void SetUpHead(Character head, int index, int n, int attackType, bool important, int order)
    {
        var k = _heads!.Spawned.Count;
        var c = n % 2 == 1 ? HEAD_SPACING : HEAD_SPACING / 2f;
        if (SpawnDatas[index].SpawnWrapperSO is { PlacesItself: false })
        {
            // A head its definition does not place would wait off the field, out of every arrow's reach, and hold the
            // wave for good: the stack rises from where the hydra stood.
            var at = Transform.Position;
            head.Transform.Position = new Vector3(at.X, at.Y + (c * (n / 2)), at.Z);
        }
        var p = head.Transform.Position;
        head.Transform.Position = new Vector3(p.X, k * HEAD_SPACING + (p.Y - c * (n / 2)), p.Z);
        if (head.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = order - k;
        }
        if (important)
        {
            _heads.Important++;
        }
        else if (head.Events is { } events)
        {
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        head.Animator?.SetInteger(_attackTypeHash, attackType);
        head.Animator?.SetFloat(_spawnTypeHash, index);
        _heads.Spawned.Add(head);
        var body = head.SceneObject;
        body.SetActive(false);
        BossTimers.AfterEvenInactive(head, SpawnDelay, () => body.SetActive(true));
    }

    // Each head important to the count carries the hydra's callbacks; only the last of them to fall may run them, and
    // its death takes the others with it.
    private sealed class HeadsCount(int total)
    {
        public readonly List<Character> Spawned = [];
        public int Important;

        public void HeadDied(Character head, bool important)
        {
            if (!important)
            {
                return;
            }
            Important--;
            if (Important > 0)
            {
                // Its death handlers run before its spawner's, so the count is kept for the last one.
                head.Events?.ClearEventsOnSpawnerDie();
                head.Events?.ClearEventsOnDieReward();
                return;
            }
            if (Spawned.Count != total)
            {
                return;
            }
            for (var i = 0; i < Spawned.Count; i++)
            {
                if (Spawned[i].IsAlive() && !Spawned[i].IsDead)
                {
                    Spawned[i].Die();
                }
            }
        }
    }
}
