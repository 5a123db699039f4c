using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The fifth season's watchers: the watcher, the mini watcher and the main and secondary phantoms it splits into.</summary>
public static class PhantomWatchers
{
    public const string WATCHER = "PhantomWatcher";
    public const string MINI = "PhantomWatcherMini";
    public const string MINI_MAIN = "PhantomWatcherMiniMain";
    public const string MINI_SECONDARY = "PhantomWatcherMiniSecondary";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_5";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [WATCHER, MINI, MINI_MAIN, MINI_SECONDARY];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Watcher", "Mini watcher", "Watcher's heart", "Watcher's shard"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        WATCHER => PhantomWatcherTemplates.Watcher(),
        MINI => PhantomWatcherTemplates.Mini(),
        MINI_MAIN => PhantomWatcherTemplates.MiniMain(),
        MINI_SECONDARY => PhantomWatcherTemplates.MiniSecondary(),
        _ => null,
    };
}
