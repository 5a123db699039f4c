using Varnhold.Characters.Looks;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>The registry of a character's body parts, with their chains, blood colour and overlays.</summary>
public class StickmanBodyparts : SceneComponent
{
    public MinMaxColor? BloodColor;

    /// <summary>The registered parts; built from the parts below when a template leaves it empty.</summary>
    public List<Bodypart> AllBodyparts = [];

    public bool ShowHeadshots = true;
    public bool ShowDamageNumbers = true;
    public AffectMannequin? ShockedMannequin;
    public AffectMannequin? FrozenMannequin;

    // Scratch for the searches below, made with the registry: a spawn searches its parts without building lists.
    [NotCloned]
    private readonly List<Bodypart> _found = [];

    [NotCloned]
    private readonly List<CriticalPointMarker> _markers = [];

    protected override void OnCreate()
    {
        if (AllBodyparts.Count == 0)
        {
            AddAllBodyParts();
        }
    }

    // The searches of the spawn run once here with nothing kept but the room they need.
    protected override void OnMadeAhead()
    {
        SceneObject.GetComponentsInChildren(_found, true);
        AllBodyparts.EnsureCapacity(_found.Count);
        for (var i = 0; i < _found.Count; i++)
        {
            _markers.Clear();
            _found[i].SceneObject.GetComponentsInChildren(_markers, true);
        }
        _found.Clear();
        _markers.Clear();
    }

    /// <summary>Parts and their critical points take the registry's side tag.</summary>
    public void Init()
    {
        for (var i = 0; i < AllBodyparts.Count; i++)
        {
            var part = AllBodyparts[i];
            if (!part.IsAlive())
            {
                continue;
            }
            part.SceneObject.Tag = SceneObject.Tag;
            _markers.Clear();
            part.SceneObject.GetComponentsInChildren(_markers, true);
            for (var m = 0; m < _markers.Count; m++)
            {
                _markers[m].SceneObject.Tag = SceneObject.Tag;
            }
        }
        _markers.Clear();
    }

    public Bodypart? GetBodypart(BodypartType type)
    {
        for (var i = 0; i < AllBodyparts.Count; i++)
        {
            if (AllBodyparts[i].IsAlive() && AllBodyparts[i].Type == type)
            {
                return AllBodyparts[i];
            }
        }
        return null;
    }

    public Bodypart? GetBodypart(SceneObject? sceneObject)
    {
        for (var i = 0; i < AllBodyparts.Count; i++)
        {
            if (AllBodyparts[i].IsAlive() && AllBodyparts[i].SceneObject == sceneObject)
            {
                return AllBodyparts[i];
            }
        }
        return null;
    }

    public Bodypart? GetBodypart(Bodypart? part) => part is not null && AllBodyparts.Contains(part) ? part : null;

    public Bodypart? GetPreviousPart(Bodypart part) =>
        part.Info.PreviousPartType == BodypartType.None ? null : GetBodypart(part.Info.PreviousPartType);

    /// <summary>The parts hanging from this one, in its listed order; an entry may be none.</summary>
    public List<Bodypart?> GetNextParts(Bodypart part)
    {
        var result = new List<Bodypart?>();
        var types = part.Info.NextPartsTypes;
        for (var i = 0; i < types.Count; i++)
        {
            result.Add(GetBodypart(types[i]));
        }
        return result;
    }

    public void RemoveBodypart(SceneObject? sceneObject) => RemoveBodypart(GetBodypart(sceneObject));

    /// <summary>Takes a part out of the registry and out of its chain.</summary>
    public void RemoveBodypart(Bodypart? part)
    {
        if (part is null)
        {
            return;
        }
        part.Character = null;
        AllBodyparts.Remove(part);
        var next = GetNextParts(part);
        for (var i = 0; i < next.Count; i++)
        {
            if (next[i] is { } n)
            {
                n.Info.PreviousPartType = BodypartType.None;
            }
        }
        part.Info.NextPartsTypes = [];
        GetPreviousPart(part)?.Info.NextPartsTypes.Remove(part.Type);
    }

    /// <summary>Registers every typed part below that belongs to this registry.</summary>
    public void AddAllBodyParts()
    {
        _found.Clear();
        SceneObject.GetComponentsInChildren(_found, true);
        for (var i = 0; i < _found.Count; i++)
        {
            var part = _found[i];
            if (part.Type != BodypartType.None && part.GetComponentInParent<StickmanBodyparts>(true) == this
                && !AllBodyparts.Contains(part))
            {
                AddPartInList(part);
            }
        }
        _found.Clear();
    }

    public Bodypart? AddPartInList(Bodypart? part)
    {
        if (!part.IsAlive())
        {
            return null;
        }
        var character = GetComponent<Character>();
        if (character is not null)
        {
            part.Character = character;
        }
        part.CreateColliderMaterial();
        AllBodyparts.Add(part);
        return part;
    }
}
