using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Localization;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The fight range's keys for the later seasons' enemies: N picks the next one, M sends it in from the right; a
/// label names the pick.
/// </summary>
public sealed class FightRangeSeasonEnemies : SceneComponent
{
    public const string HINT = "N: next season enemy   M: send it";

    // Many of these stand and shoot or cast where they are put: in view, not at the edge where walkers come in.
    public const float SEND_X = 7f;

    public WorldText? Label;

    [NotCloned]
    private readonly SceneObject?[] _templates = new SceneObject?[SeasonEnemyTemplates.Names.Length];

    public int Selected { get; private set; }
    public int Sent { get; private set; }

    protected override void OnFirstFrame() => ShowLabel();

    protected override void OnTick()
    {
        if (GameInput.GetKeyDown(Key.N))
        {
            Next();
        }
        if (GameInput.GetKeyDown(Key.M))
        {
            Send(Selected);
        }
    }

    /// <summary>Moves the pick to the next season enemy, back to the first after the last.</summary>
    public void Next()
    {
        var count = SeasonEnemyTemplates.Names.Length;
        Selected = count == 0 ? 0 : (Selected + 1) % count;
        ShowLabel();
    }

    /// <summary>Sends in the season enemy at that index of <see cref="SeasonEnemyTemplates.Names"/>.</summary>
    public Character? Send(int index)
    {
        var names = SeasonEnemyTemplates.Names;
        if (index < 0 || index >= names.Length)
        {
            return null;
        }
        var template = _templates[index] ??= SeasonEnemyTemplates.Create(names[index]);
        if (template is null)
        {
            return null;
        }
        Sent++;
        return FightRangeEnemySpawner.SendIn(template, SEND_X);
    }

    private void ShowLabel()
    {
        if (Label is null)
        {
            return;
        }
        var names = SeasonEnemyTemplates.DisplayNames;
        Label.Text = Selected < names.Length
            ? TranslationKey.Translate(HINT) + "\n" + TranslationKey.Translate(names[Selected])
            : TranslationKey.Translate(HINT);
    }
}
