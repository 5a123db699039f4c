using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Varnhold.Engine.Physics;

/// <summary>Two colliders that touch, tracked from step to step so stay and end can be told apart.</summary>
internal sealed class ContactPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public int Stamp;
    public bool IsNew;
    public bool IsTrigger;
    public bool Ended;

    /// <summary>Bumped each time the pooled pair is reused, so links to its last use go stale.</summary>
    public int Generation;

    /// <summary>The Aether contact read this step (the first touching one of the pair), and whether its A is our B.</summary>
    public Contact? Contact;
    public bool Swapped;
    public bool HasManifold;

    /// <summary>
    /// Whether anyone listens to either side and to each, as of <see cref="HearsVersion"/> (any object's components)
    /// and <see cref="HearsBodiesVersion"/> (any collider's body).
    /// </summary>
    public bool Hears;
    public bool HearsA;
    public bool HearsB;
    public int HearsVersion = int.MinValue;
    public int HearsBodiesVersion;

    /// <summary>The contact as A sees it (its Collider is B).</summary>
    public readonly Collision2D ForA = new();

    /// <summary>The contact as B sees it (its Collider is A).</summary>
    public readonly Collision2D ForB = new();

    public void Reset(Collider2D a, Collider2D b)
    {
        A = a;
        B = b;
        Generation++;
        Stamp = 0;
        IsNew = true;
        Ended = false;
        Contact = null;
        HearsVersion = int.MinValue;
        ForA.Collider = b;
        ForA.OtherCollider = a;
        ForB.Collider = a;
        ForB.OtherCollider = b;
    }
}
