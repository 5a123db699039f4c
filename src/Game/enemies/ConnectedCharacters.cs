using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>
/// Ties a group of characters together: each member's death is reported to the others, and only the member that
/// dies last is counted by the wave spawner and pays a reward.
/// </summary>
public class ConnectedCharacters : SceneComponent
{
    /// <summary>The other living members of the group.</summary>
    [NotCloned]
    public List<Character> LinkedCharacters = [];

    [NotCloned]
    private readonly List<(Character Member, Action<Character?> OnDie, Action<Character?> OnGone)> _links = [];

    [NotCloned]
    private Action<Character?>? _onOwnDeath;

    /// <summary>Raised with a member of the group that died.</summary>
    public event Action<Character>? OnCharacterDeath;

    [NotCloned]
    private Character? _character;

    /// <summary>The character on the same scene object.</summary>
    public Character? Character => _character ??= GetComponent<Character>();

    /// <summary>Links every pair of the list both ways.</summary>
    public static void ConnectCharacters(IList<ConnectedCharacters> connectedCharacters)
    {
        ArgumentNullException.ThrowIfNull(connectedCharacters);
        for (var i = 0; i < connectedCharacters.Count; i++)
        {
            for (var j = i + 1; j < connectedCharacters.Count; j++)
            {
                ConnectCharacters(connectedCharacters[i], connectedCharacters[j]);
            }
        }
    }

    /// <summary>Links two members both ways.</summary>
    public static void ConnectCharacters(ConnectedCharacters link1, ConnectedCharacters link2)
    {
        ArgumentNullException.ThrowIfNull(link1);
        ArgumentNullException.ThrowIfNull(link2);
        link1.LinkCharacter(link2);
        link2.LinkCharacter(link1);
    }

    /// <summary>Makes <paramref name="link"/>'s character a member of this one's group (one direction).</summary>
    public void LinkCharacter(ConnectedCharacters link)
    {
        ArgumentNullException.ThrowIfNull(link);
        if (link.Character is not { } member || member == Character || LinkedCharacters.Contains(member) || member.Events is not { } events)
        {
            return;
        }
        LinkedCharacters.Add(member);
        Action<Character?> onDie = null!;
        Action<Character?> onGone = null!;
        onDie = _ =>
        {
            if (Unlink(member))
            {
                OnCharacterDeath?.Invoke(member);
            }
        };
        onGone = _ => Unlink(member);
        events.OnDie += onDie;
        events.OnDestroyFromScene += onGone;
        _links.Add((member, onDie, onGone));
    }

    protected override void OnCreate()
    {
        if (Character?.Events is { } events)
        {
            _onOwnDeath = OwnDeath;
            events.OnDie += _onOwnDeath;
        }
    }

    protected override void OnDestroyed()
    {
        if (_onOwnDeath is not null && Character?.Events is { } events)
        {
            events.OnDie -= _onOwnDeath;
        }
        for (var i = _links.Count - 1; i >= 0; i--)
        {
            Unlink(_links[i].Member);
        }
    }

    // The death handlers run before the spawner and reward handlers, so clearing them here keeps this death out of
    // the wave's count and the rewards while others of the group still live.
    private void OwnDeath(Character? _)
    {
        if (LinkedCharacters.Count > 0 && Character?.Events is { } events)
        {
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
    }

    private bool Unlink(Character member)
    {
        for (var i = 0; i < _links.Count; i++)
        {
            if (_links[i].Member != member)
            {
                continue;
            }
            if (member.Events is { } events)
            {
                events.OnDie -= _links[i].OnDie;
                events.OnDestroyFromScene -= _links[i].OnGone;
            }
            _links.RemoveAt(i);
            LinkedCharacters.Remove(member);
            return true;
        }
        return false;
    }
}
