/*
 * Picks a hero class on the first frame, clones its template under this object and prepares the
 * clone before telling listeners about it. SpawnPlayer is the common path: the first spawn and
 * both respawn overloads go through it, and it relies on SpawnCharacter for the clone and on
 * Subscribe for the event wiring. Death comes back through the character's events to
 * CharacterDieHandle, which passes it on as OnDie and may schedule a respawn, closing the loop.
 * CurrentCharacter is the shared state, replaced only after a clone has succeeded.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Core.Scenes;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.UI.Popups;
using Varnhold.Weapons;

namespace Varnhold.Battle;

/// <summary>
/// Puts the hero into a scene: clones the chosen class's template under itself, marks it as player 1 or 2, equips
/// it, announces it and reacts to its death. Every battle component finds the hero through a spawner.
/// </summary>
public sealed class PlayerSpawner : SceneComponent
{
    public AssetReference? ArcherTemplate;
    public AssetReference? ThrowrTemplate;
    public AssetReference? WizardTemplate;
    public AssetReference? GunnerTemplate;
    public CharacterKind Kind;
    public bool IsPlayer2;
    public bool ShowFrag;
    public bool ShowHeadshots;
    public bool PublishStatistics = true;
    /// <summary>
    /// Any value but None overrides both the hotseat choice and the current player's class on the
    /// first frame.
    /// </summary>
    public CharacterKind TestKind = CharacterKind.None;
    public bool AutoRespawn;

    [NotCloned]
    public Character? CurrentCharacter;

    /// <summary>
    /// Raised by OnDieOther and used up by the next OnDie, so it silences one death and no more.
    /// </summary>
    private bool _diedOther;
    /// <summary>
    /// Kept in fields because removing a handler needs an equal delegate, and a lambda written
    /// again in Unsubscribe would not match the one added.
    /// </summary>
    private Action<Character?>? _onDie;
    private Action<Character?>? _onDieOther;

    private static readonly Action<Character?> _countShot = static _ => StatisticsManager.CollectStatistics(StatisticsManager.StatisticsType.PlayerShoot);
    private static readonly Action<Character?> _countDeath = static _ => StatisticsManager.CollectStatistics(StatisticsManager.StatisticsType.PlayerDie);
    private static readonly Action<Character?, SceneObject?> _countHit = static (hit, _) =>
    {
        // A hit counts only when it reports a character that still exists; a null one adds
        // nothing.
        if (hit.IsAlive())
        {
            StatisticsManager.CollectStatistics(StatisticsManager.StatisticsType.HitEnemy);
        }
    };

    public event Action<Character>? OnDie;
    public event Action<Character>? OnSpawn;
    public static event Action<Character>? OnSpawnGlobal;

    /// <summary>
    /// A static event outlives the scene, so its listeners are dropped here rather than carried
    /// into the next run.
    /// </summary>
    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => OnSpawnGlobal = null;

    protected override void OnFirstFrame()
    {
        CharacterKind kind;
        if (TestKind != CharacterKind.None)
        {
            kind = TestKind;
        }
        else if (ScenesLoader.IsHotseatFromCharacterSelectScene)
        {
            kind = PlayersManager.GetHotseatPlayer(IsPlayer2);
        }
        else
        {
            kind = PlayersManager.Current?.Kind ?? CharacterKind.Archer;
        }
        SpawnPlayer(kind, true, false);
    }

    /// <summary>The template of a class; a class without one (Walker, None) is out of range.</summary>
    public AssetReference? GetTemplate(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => ArcherTemplate,
        CharacterKind.Throwr => ThrowrTemplate,
        CharacterKind.Wizard => WizardTemplate,
        CharacterKind.Gunner => GunnerTemplate,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no hero template for this class"),
    };

    public void SpawnPlayer(CharacterKind kind, bool clear, bool isRespawn)
    {
        // The first spawn empties the spawner's children; a respawn passes false, which leaves the
        // dead body lying there.
        if (clear)
        {
            Transform.Clear();
        }
        // Outside a hotseat scene the class is written to the current player, where the
        // parameterless RespawnPlayer reads it back. Hotseat classes go through SaveHotseatPlayer
        // instead.
        if (!ScenesLoader.IsHotseatScene && PlayersManager.Current is { } current)
        {
            current.Kind = kind;
        }
        Kind = kind;
        var character = SpawnCharacter(kind, Transform);
        // On failure CurrentCharacter keeps its former value and no spawn event is raised.
        if (character is null)
        {
            return;
        }
        CurrentCharacter = character;
        // Type, respawn flag, tags and equipment are set before the events below, so OnSpawn
        // listeners receive a hero that is already marked and equipped.
        character.Type = IsPlayer2 ? CharacterType.Player2 : CharacterType.Player1;
        character.IsRespawned = isRespawn;
        TagActive(character.SceneObject, IsPlayer2 ? "Player2" : "Player1");
        character.Equipment?.ChangeEquipment(null);
        SaveHotseatPlayer(kind);
        OnSpawn?.Invoke(character);
        OnSpawnGlobal?.Invoke(character);
        Subscribe(character);
    }

    /// <summary>Respawns the player's current class (the continue after death).</summary>
    public void RespawnPlayer() => RespawnPlayer(PlayersManager.Current?.Kind ?? Kind, false);

    /// <summary>Shatters a frozen dead body, spawns again (the old body stays) and shows the respawn effect.</summary>
    public void RespawnPlayer(CharacterKind kind, bool clear)
    {
        _ = clear;
        // IsAlive stands beside IsDead here, so it asks whether the object still exists, not
        // whether the hero has health left.
        if (CurrentCharacter.IsAlive() && CurrentCharacter!.IsDead && CurrentCharacter.IsFrozen)
        {
            var explosion = CurrentCharacter.SceneObject.AddComponent<ProjectileExplosion>();
            explosion.Explode(1f, CurrentCharacter.Transform.Position);
        }
        SpawnPlayer(kind, false, true);
        if (TemplatesManager.IsReady() && TemplatesManager.RespawnEffectTemplate is { } effect)
        {
            // The effect appears at the spawner's own position, not where the old body fell.
            SceneObject.Instantiate(effect, Transform.Position, Quaternion.Identity);
        }
    }

    /// <summary>Loads the class template and clones it under <paramref name="parent"/>; none (with an error line) when it cannot.</summary>
    public Character? SpawnCharacter(CharacterKind kind, Transform parent)
    {
        // GetTemplate throws for a class it does not know, while a template that fails to load
        // gives null and is only logged.
        var template = ContentLoader.LoadAsset<SceneObject>(GetTemplate(kind));
        if (template is null)
        {
            Engine.Diagnostics.Log.Error("Player spawner: no hero template for " + kind);
            return null;
        }
        var clone = SceneObject.Instantiate(template, parent);
        var character = clone.GetComponent<Character>();
        if (character is null)
        {
            Engine.Diagnostics.Log.Error("Player spawner: the " + kind + " template has no character on its root");
            // A clone without a Character is useless to callers, so it is removed and null goes
            // back, which makes SpawnPlayer stop.
            Destroy(clone);
        }
        return character;
    }

    public void SaveHotseatPlayer(CharacterKind kind)
    {
        if (ScenesLoader.IsHotseatScene)
        {
            PlayersManager.SetHotseatPlayer(IsPlayer2 ? 2 : 1, kind);
        }
    }

    public void Subscribe(Character? character)
    {
        if (character?.Events is not { } events)
        {
            return;
        }
        if (PublishStatistics)
        {
            if (events is EventsPlayer player)
            {
                player.PublishHeadshots = true;
            }
            events.OnAttack += _countShot;
            events.OnHitSomethingStatistic += _countHit;
            events.OnDie += _countDeath;
        }
        if (character.StickmanBodyparts is { } parts)
        {
            parts.ShowHeadshots = ShowHeadshots;
        }
        // Created once and reused for each later hero, so respawns add the same delegates.
        _onDie ??= CharacterDieHandle;
        _onDieOther ??= _ => _diedOther = true;
        events.OnDieOther += _onDieOther;
        events.OnDie += _onDie;
    }

    public void Unsubscribe()
    {
        if (CurrentCharacter?.Events is not { } events)
        {
            return;
        }
        events.OnDieOther -= _onDieOther;
        events.OnDie -= _onDie;
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void CharacterDieHandle(Character? character)
    {
        // When OnDieOther comes before OnDie, this death brings no OnDie event, frag popup or
        // automatic respawn. The death statistic is a separate handler and still counts it.
        if (_diedOther)
        {
            _diedOther = false;
            return;
        }
        if (character is null)
        {
            return;
        }
        OnDie?.Invoke(character);
        if (ShowFrag)
        {
            PopupsManager.ShowFrag(character.Transform.Position, "+1");
        }
        if (AutoRespawn)
        {
            // The method group resolves to the overload without parameters, so the class is looked
            // up when the delay of 2 runs out, not at death.
            this.Invoke(2f, RespawnPlayer);
        }
    }

    private static void TagActive(SceneObject o, string tag)
    {
        // An inactive object ends the descent: it and everything below it keep their tags, even if
        // switched on later.
        if (!o.ActiveSelf)
        {
            return;
        }
        o.Tag = tag;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            TagActive(o.Transform.GetChild(i).SceneObject, tag);
        }
    }
}
