using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Support;

/// <summary>
/// What a scripted player sees of the scene in one frame: each kind of component is looked up once a frame, however
/// often the player's choices ask, and every kind of figure is picked out of the one walk for all figures, since
/// walking the whole scene is what a long play-through spent most of its time on.
/// </summary>
internal static class Scan
{
    private static readonly Dictionary<Type, object> _seen = [];
    private static int _frame = -1;
    private static EngineLoop? _loop;

    /// <summary>Every active component of the type in the loaded scenes this frame, in the scene's order.</summary>
    public static List<T> All<T>() where T : class
    {
        if (_frame != Time.FrameCount || !ReferenceEquals(_loop, EngineLoop.CurrentOrNull))
        {
            _seen.Clear();
            (_frame, _loop) = (Time.FrameCount, EngineLoop.CurrentOrNull);
        }
        if (_seen.TryGetValue(typeof(T), out var seen))
        {
            return (List<T>)seen;
        }
        List<T> found;
        if (typeof(T) != typeof(Character) && typeof(Character).IsAssignableFrom(typeof(T)))
        {
            found = [];
            foreach (var c in All<Character>())
            {
                if (c is T t)
                {
                    found.Add(t);
                }
            }
        }
        else
        {
            found = SceneManager.FindAllOfType<T>();
        }
        _seen[typeof(T)] = found;
        return found;
    }
}
