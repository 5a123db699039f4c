using System.Numerics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A chain of jointed links from the Suzerain's platform up to the servant that holds it. Element 0 is the chain's own
/// object, pinned to the platform; the last is the end link in the servant's grip. It breaks once, when the servant
/// lets go.
/// </summary>
public class Chain : SceneComponent
{
    public const string END_NAME = "--------- END ---------";

    public SceneObject? ChainEndTemplate;
    public SceneObject? ChainPartOne;
    public SceneObject? ChainPartTwo;
    public int number;
    public float distanceFromEachChainPart = 0.3f;
    public List<SceneObject> chains = [];

    [NotCloned]
    private bool _isBroken;

    public event Action? OnBreak;

    public bool IsBroken
    {
        get => _isBroken;
        set => _isBroken = value;
    }

    public SceneObject? ChainStart => chains.Count > 0 ? chains[0] : null;

    public SceneObject? ChainEnd => chains.Count > 1 ? chains[^1] : null;

    /// <summary>Builds the links of the template; authoring only, never during play.</summary>
    public void CreateChain()
    {
        var children = Transform.GetChildren();
        for (var i = children.Length - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(children[i].SceneObject);
        }
        chains.Clear();
        chains.Add(SceneObject);
        for (var i = 0; i < number; i++)
        {
            var template = i % 2 == 0 ? ChainPartOne : ChainPartTwo;
            if (template is null)
            {
                continue;
            }
            var link = Link(template);
            if (link.GetComponent<HingeJoint2D>() is { } hinge)
            {
                hinge.ConnectedBody = chains[i].GetComponent<Body2D>();
            }
            if (link.GetComponentInChildren<SpriteRenderer>(true) is { } sprite)
            {
                sprite.SortingOrder = number - i;
            }
            link.Name = template.Name;
            chains.Add(link);
        }
        if (ChainEndTemplate is null)
        {
            return;
        }
        var end = Link(ChainEndTemplate);
        if (end.GetComponent<RelativeJoint2D>() is { } joint)
        {
            joint.ConnectedBody = chains[^1].GetComponent<Body2D>();
        }
        end.Name = END_NAME;
        chains.Add(end);
    }

    // The next link, one spacing further along the chain's y axis.
    private SceneObject Link(SceneObject template)
    {
        var link = SceneObject.Instantiate(template, Transform);
        link.SetActive(true);
        link.Transform.LocalPosition = new Vector3(0f, distanceFromEachChainPart * chains.Count, 0f);
        link.Transform.LocalRotation = Quaternion.Identity;
        return link;
    }

    /// <summary>The servant lets go: the end link swings free of it and the chain counts as broken, once.</summary>
    public void BreakChain()
    {
        if (ChainEnd is not { } end || end.IsDestroyed || _isBroken)
        {
            return;
        }
        if (end.GetComponent<Body2D>() is { } body)
        {
            body.BodyType = BodyType2D.Dynamic;
            body.AddForce(new Vector2(250f, 0f));
        }
        end.Transform.SetParent(Transform, true);
        _isBroken = true;
        OnBreak?.Invoke();
    }
}
