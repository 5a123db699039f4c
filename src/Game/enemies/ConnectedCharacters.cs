using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>
/// Ties a group of characters together: a member's death is counted by the wave and rewarded only when no other
/// member of its group is left, and each member hears of the others' deaths.
/// </summary>
public class ConnectedCharacters : SceneComponent
{
    public List<Character> LinkedCharacters = [];

    public event Action<Character>? OnCharacterDeath;

    [NotCloned]
    private readonly List<Character> _watched = [];

    public Character? Character { get; private set; }

    protected override void OnCreate()
    {
        Character = GetComponent<Character>();
        if (Character?.Events is { } events)
        {
            events.OnDie += HandleOwnDeath;
        }
    }

    public void LinkCharacter(ConnectedCharacters link)
    {
        if (link.Character is not { } other)
        {
            return;
        }
        LinkedCharacters.Add(other);
        if (other.Events is { } events && !_watched.Contains(other))
        {
            _watched.Add(other);
            events.OnDie += HandleMemberDeath;
            events.OnDestroyFromScene += HandleMemberLeft;
        }
    }

    public static void ConnectCharacters(ConnectedCharacters link1, ConnectedCharacters link2)
    {
        link1.LinkCharacter(link2);
        link2.LinkCharacter(link1);
    }

    public static void ConnectCharacters(List<ConnectedCharacters> connectedCharacters)
    {
        for (var i = 0; i < connectedCharacters.Count; i++)
        {
            for (var j = i + 1; j < connectedCharacters.Count; j++)
            {
                connectedCharacters[i].LinkCharacter(connectedCharacters[j]);
                connectedCharacters[j].LinkCharacter(connectedCharacters[i]);
            }
        }
    }

    private void HandleOwnDeath(Character? _)
    {
        if (LinkedCharacters.Count > 0 && Character?.Events is { } events)
        {
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
    }

    private void HandleMemberDeath(Character? member)
    {
        if (member is not null && LinkedCharacters.Remove(member))
        {
            OnCharacterDeath?.Invoke(member);
        }
    }

    private void HandleMemberLeft(Character? member)
    {
        if (member is not null)
        {
            LinkedCharacters.Remove(member);
        }
    }

    protected override void OnDestroyed()
    {
        if (Character?.Events is { } own)
        {
            own.OnDie -= HandleOwnDeath;
        }
        for (var i = 0; i < _watched.Count; i++)
        {
            if (_watched[i].IsAlive() && _watched[i].Events is { } events)
            {
                events.OnDie -= HandleMemberDeath;
                events.OnDestroyFromScene -= HandleMemberLeft;
            }
        }
        _watched.Clear();
    }
}
