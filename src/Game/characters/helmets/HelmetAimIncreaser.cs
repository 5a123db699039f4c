/*
 * Adds AdditionalPoints to the wearer's aim length under a key of its own on the first frame, and
 * again through OnClear each time the bonuses are cleared.
 */
namespace Varnhold.Characters.Helmets;

/// <summary>Lengthens the wearer's aim while the helmet is worn, also after the aim bonuses were cleared.</summary>
public class HelmetAimIncreaser : HelmetExtension
{
    public float AdditionalPoints;

    private string Key => "helmetIcreaser(" + GetHashCode() + ")";

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Character is { } c)
        {
            Add();
            c.AdditionalAimLength.OnClear += Add;
        }
    }

    private void Add()
    {
        if (Character is { } c && !c.AdditionalAimLength.HasIncreaser(Key))
        {
            c.AdditionalAimLength.AddIncreaser(Key, AdditionalPoints);
        }
    }

    public override void LoseHandle()
    {
        if (Character is { } c)
        {
            // Both steps are needed: a handler left on OnClear would bring the bonus back at the
            // next clear.
            c.AdditionalAimLength.RemoveIncreaser(Key);
            c.AdditionalAimLength.OnClear -= Add;
        }
    }
}
