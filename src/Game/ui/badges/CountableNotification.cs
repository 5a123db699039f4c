/*
 * Turns a count into the badge's visibility and label, relying on the inherited show and hide.
 */
using System.Globalization;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Badges;

/// <summary>A badge with a number: hidden below 1, "9+" from 10 on.</summary>
public class CountableNotification : BasicNotification
{
    private const int MAX_SHOWN = 9;

    public Text? CountText;

    public void SetCount(int count, bool countOnly)
    {
        if (count < 1)
        {
            DisableNotification();
            return;
        }
        // With countOnly the label changes without showing a hidden badge or replaying the pop-in;
        // a count below 1 hides it regardless.
        if (!countOnly)
        {
            Enable();
        }
        if (CountText is not null)
        {
            CountText.Value = count > MAX_SHOWN ? MAX_SHOWN.ToString(CultureInfo.InvariantCulture) + "+" : count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
