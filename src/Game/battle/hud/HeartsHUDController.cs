using System.Numerics;
using Varnhold.Engine.Animation;

namespace Varnhold.Battle.Hud;

/// <summary>Hearts: with one life left the remaining heart animates.</summary>
public sealed class HeartsHUDController : ItemHUDController
{
    public Animator? LastHeartAnimator;

    public override void DrawItem(int amount)
    {
        for (var i = 0; i < Items.Length; i++)
        {
            Items[i].SetActive(false);
        }
        if (amount == 0)
        {
            return;
        }
        for (var i = 0; i < amount && i < Items.Length; i++)
        {
            Items[i].SetActive(true);
        }
        if (LastHeartAnimator is null)
        {
            return;
        }
        LastHeartAnimator.Enabled = amount == 1;
        if (amount != 1)
        {
            LastHeartAnimator.Transform.LocalScale = Vector3.One;
        }
    }
}
