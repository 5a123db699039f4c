using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Components;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>
/// Blood effects for the whole battle, made up front so that hits allocate nothing: 50 of each kind, and 10 more
/// whenever a kind runs dry. One-shot hit effects (sparks, debris) are kept here too, a stack per template, so a
/// battle clones each only until enough are in flight.
/// </summary>
public class BloodPool : Manager
{
    public const int START_COUNT = 50;
    public const int REFILL_COUNT = 10;

    public BloodPoolItem? BloodRegularTemplate;
    public BloodPoolItem? BloodCriticalTemplate;
    public BloodPoolItem? BloodSpearTemplate;

    public static Stack<BloodPoolItem> BloodRegularStack { get; } = new();
    public static Stack<BloodPoolItem> BloodCriticalStack { get; } = new();
    public static Stack<BloodPoolItem> BloodSpearStack { get; } = new();

    private static readonly Dictionary<SceneObject, Stack<BloodPoolItem>?> _effectStacks = [];

    private static BloodPool? _this;

    // Each kind waits under its own parent, so the one taken (the newest) is always that parent's last child and
    // leaves it without a search.
    private static readonly Dictionary<Stack<BloodPoolItem>, Transform> _homes = [];

    public override void InitManager()
    {
        _this = this;
        Fill(BloodRegularStack, BloodRegularTemplate, START_COUNT);
        Fill(BloodCriticalStack, BloodCriticalTemplate, START_COUNT);
        Fill(BloodSpearStack, BloodSpearTemplate, START_COUNT);
    }

    private static Transform Home(Stack<BloodPoolItem> stack)
    {
        if (!_homes.TryGetValue(stack, out var home) || !home.IsAlive())
        {
            home = new SceneObject("Idle", _this!.Transform).Transform;
            _homes[stack] = home;
        }
        return home;
    }

    public static BloodPoolItem? GetBloodRegular => GetFromStack(BloodRegularStack, _this?.BloodRegularTemplate);

    public static BloodPoolItem? GetBloodCritical => GetFromStack(BloodCriticalStack, _this?.BloodCriticalTemplate);

    public static BloodPoolItem? GetBloodSpear => GetFromStack(BloodSpearStack, _this?.BloodSpearTemplate);

    private static BloodPoolItem? GetFromStack(Stack<BloodPoolItem> stack, BloodPoolItem? template)
    {
        // Items parented to a hit body are lost with it; drop those before taking one.
        while (stack.Count > 0 && !stack.Peek().IsAlive())
        {
            stack.Pop();
        }
        if (stack.Count == 0)
        {
            Fill(stack, template, REFILL_COUNT);
        }
        if (stack.Count == 0)
        {
            return null;
        }
        var item = stack.Pop();
        item.Init(stack);
        item.SceneObject.SetActive(true);
        if (item.Particles.Count > 0)
        {
            item.Particles[0].Play();
        }
        return item;
    }

    /// <summary>
    /// Places a one-shot effect made from <paramref name="template"/>: a waiting one of the battle's when there is one,
    /// a new clone otherwise (and always where no pool stands, e.g. in menus).
    /// </summary>
    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (!_this.IsAlive())
        {
            return Instantiate(template, position, rotation);
        }
        if (!_effectStacks.TryGetValue(template, out var stack))
        {
            // An effect that never stops by itself would never come back: it keeps its own timer, copied each time.
            stack = EndsByItself(template) ? new Stack<BloodPoolItem>() : null;
            _effectStacks.Add(template, stack);
        }
        if (stack is null)
        {
            return Instantiate(template, position, rotation);
        }
        while (stack.Count > 0 && !stack.Peek().IsAlive())
        {
            stack.Pop();
        }
        var item = stack.Count > 0 ? stack.Pop() : MakeEffect(template);
        item.Init(stack);
        item.Transform.LocalScale = template.Transform.LocalScale;
        item.Transform.SetPositionAndRotation(position, rotation);
        // Switching on replays every particle system from scratch, as a fresh clone would.
        item.SceneObject.SetActive(true);
        return item.SceneObject;
    }

    private static bool EndsByItself(SceneObject template)
    {
        var particles = template.GetComponentsInChildren<ParticleSystem>(true);
        for (var i = 0; i < particles.Count; i++)
        {
            if (particles[i].Looping)
            {
                return false;
            }
        }
        return particles.Count > 0;
    }

    private static BloodPoolItem MakeEffect(SceneObject template)
    {
        var effect = Instantiate(template, _this!.Transform);
        effect.SetActive(false);
        // The pool takes it back when its particles are done, instead of the template's timer destroying it.
        if (effect.GetComponent<DestroyObjectTimer>() is { } timer)
        {
            timer.Enabled = false;
        }
        return effect.AddComponent<BloodPoolItem>();
    }

    public static void ReturnToStack(BloodPoolItem item, Stack<BloodPoolItem> stack)
    {
        if (_this.IsAlive())
        {
            item.Transform.SetParent(_homes.TryGetValue(stack, out var home) && home.IsAlive() ? home : _this.Transform, false);
        }
        // The next hit gets it as it was made: its scale, not the body part's; its colours, not the last character's.
        item.ResetLook();
        // Idle effects wait switched off, so the frame does not carry them along.
        item.SceneObject.SetActive(false);
        stack.Push(item);
    }

    private static void Fill(Stack<BloodPoolItem> stack, BloodPoolItem? template, int count)
    {
        if (template is null || !_this.IsAlive())
        {
            return;
        }
        var home = Home(stack);
        for (var i = 0; i < count; i++)
        {
            var item = Instantiate(template, home);
            item.SceneObject.SetActive(false);
            stack.Push(item);
        }
    }

    [StaticReset]

    internal static void ResetStatics()
    {
        BloodRegularStack.Clear();
        BloodCriticalStack.Clear();
        BloodSpearStack.Clear();
        _effectStacks.Clear();
        _homes.Clear();
        _this = null;
    }
}
