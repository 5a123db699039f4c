using System.Globalization;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Localization;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The boss scene's keys: ← and → pick a boss, Enter sends it, H switches the hero between a hardy health that
/// outlasts every boss and its normal health. The label names the boss, where it fights, and how many of its wave still live.
/// </summary>
public sealed class BossesDirector : SceneComponent
{
    // The scene is for looking at a boss: a hardy hero outlasts its hardest hit and is made whole again at half.
    public const float HARDY_HEALTH = 1000000f;
    public const string WHERE = "Season {0}, level {1}";
    public const string ALIVE = "Alive: {0}";
    public const string HINT = "Left/Right: pick a boss, Enter: send it, H: hero health";

    public PlayerSpawner? Player;
    public BossesSpawner? Spawner;
    public WorldText? Label;
    public WorldText? Hint;

    /// <summary>The boss to send as soon as the hero stands.</summary>
    public string? FirstBoss;

    [NotCloned]
    private Action<Character>? _onSpawn;

    [NotCloned]
    private float _normalHealth;

    [NotCloned]
    private int _shownAlive = -1;

    [NotCloned]
    private int _shownIndex = -1;

    public int Index { get; private set; }

    public bool Hardy { get; private set; }

    public Character? Hero => Player?.CurrentCharacter;

    protected override void OnFirstFrame()
    {
        if (Hint is not null)
        {
            Hint.Text = TranslationKey.Translate(HINT);
        }
        if (Player is null)
        {
            return;
        }
        if (Player.CurrentCharacter is { } hero)
        {
            HeroStands(hero);
            return;
        }
        _onSpawn = HeroStands;
        Player.OnSpawn += _onSpawn;
    }

    protected override void OnDestroyed() => StopListening();

    private void StopListening()
    {
        if (Player is not null && _onSpawn is not null)
        {
            Player.OnSpawn -= _onSpawn;
        }
        _onSpawn = null;
    }

    private void HeroStands(Character hero)
    {
        StopListening();
        _normalHealth = hero.HP.Base;
        SetHardy(true);
        if (FirstBoss is { } id)
        {
            for (var i = 0; i < BossTemplates.Bosses.Length; i++)
            {
                if (BossTemplates.Bosses[i].Id == id)
                {
                    Index = i;
                }
            }
            Send();
        }
    }

    protected override void OnTick()
    {
        var count = BossTemplates.Bosses.Length;
        if (GameInput.GetKeyDown(Key.Left))
        {
            Index = (Index + count - 1) % count;
        }
        if (GameInput.GetKeyDown(Key.Right))
        {
            Index = (Index + 1) % count;
        }
        if (GameInput.GetKeyDown(Key.Enter))
        {
            Send();
        }
        if (GameInput.GetKeyDown(Key.H))
        {
            SetHardy(!Hardy);
        }
        if (Hardy && Hero is { IsDead: false } hero && hero.HP.Value < hero.HP.Full / 2f)
        {
            hero.HP.RestoreToFull();
        }
        ShowLabel();
    }

    /// <summary>Sends the picked boss as a wave of its own; false while a wave is still on.</summary>
    public bool Send()
    {
        var boss = BossTemplates.Bosses[Index];
        return Spawner is not null && Spawner.Send(boss.Id, boss.Level);
    }

    /// <summary>A hardy hero stands up to every boss; H gives it back its normal health.</summary>
    public void SetHardy(bool hardy)
    {
        if (Hero is not { } hero)
        {
            return;
        }
        Hardy = hardy;
        hero.HP.Base = hardy ? HARDY_HEALTH : _normalHealth;
        hero.HP.RestoreToFull();
    }

    private void ShowLabel()
    {
        var alive = Spawner is { IsPlaying: true } s ? s.TotalEnemies : 0;
        if (Label is null || (alive == _shownAlive && Index == _shownIndex))
        {
            return;
        }
        _shownAlive = alive;
        _shownIndex = Index;
        var boss = BossTemplates.Bosses[Index];
        var where = string.Format(CultureInfo.InvariantCulture, TranslationKey.Translate(WHERE), boss.Season, boss.Level);
        var text = TranslationKey.Translate(boss.Name) + "\n" + where;
        if (alive > 0)
        {
            text += "\n" + string.Format(CultureInfo.InvariantCulture, TranslationKey.Translate(ALIVE), alive);
        }
        Label.Text = text;
    }
}
