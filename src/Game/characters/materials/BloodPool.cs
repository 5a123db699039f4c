using Varnhold.Core;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>
/// Blood effects for the whole battle, made up front so that hits allocate nothing: 50 of each kind, and 10 more
/// whenever a kind runs dry.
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

    private static BloodPool? _this;

    public override void InitManager()
    {
        _this = this;
        Fill(BloodRegularStack, BloodRegularTemplate, START_COUNT);
        Fill(BloodCriticalStack, BloodCriticalTemplate, START_COUNT);
        Fill(BloodSpearStack, BloodSpearTemplate, START_COUNT);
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

    public static void ReturnToStack(BloodPoolItem item, Stack<BloodPoolItem> stack)
    {
        if (item.Particles.Count > 0)
        {
            item.Particles[0].Stop();
        }
        if (_this.IsAlive())
        {
            item.Transform.SetParent(_this.Transform, false);
        }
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
        for (var i = 0; i < count; i++)
        {
            var item = Instantiate(template, _this.Transform);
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
        _this = null;
    }
}
