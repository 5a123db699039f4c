/*
 * Seats crew members on the balloon, lets the melee goblin out and handles the balloon's end. Seat
 * places a summoned character with its walker switched off, and JumpDown switches it on again
 * after the landing. GretchinMeleeJumpOut keeps the melee cycle going: it either retries or
 * schedules SpawnMelee. Both part handlers go through BalloonDie, whose IsDead flag lets just the
 * first cause of death take effect. Waits go through Later, so delayed code checks again what may
 * have changed meanwhile.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Goblins;

/// <summary>The crew: seating a goblin, the melee goblin's jump to the ground, and the balloon's fall.</summary>
public partial class GretchinBalloonController
{
    public void GretchinMeleeJumpOut(Character goblin)
    {
        if (!goblin.IsAlive())
        {
            Later(RespawnMeleeDelay.GetRandomValue(), SpawnMelee);
            return;
        }
        // A frozen goblin keeps its seat and is tried again after FROZEN_RETRY. No respawn is
        // scheduled on this path, else each retry would start another melee cycle.
        if (!goblin.IsDead && goblin.IsFrozen)
        {
            Later(FROZEN_RETRY, () => GretchinMeleeJumpOut(goblin));
            return;
        }
        goblin.Transform.SetParent(null, true);
        if (!goblin.IsDead)
        {
            JumpDown(goblin);
        }
        Later(RespawnMeleeDelay.GetRandomValue(), SpawnMelee);
    }

    private static void JumpDown(Character goblin)
    {
        if (goblin.Animator is { } animator && animator.ContainsParam(_jumpOutHash))
        {
            animator.SetTrigger(_jumpOutHash);
        }
        var at = goblin.Transform.Position;
        // The landing point is JUMP_DISTANCE to the right of the seat at ground height: a goblin
        // at x = -3 lands at x = 2.
        var jump = goblin.Transform.JumpTo(new Vector3(at.X + JUMP_DISTANCE, SpawnWrapperSO.GROUND_Y, 0f), JUMP_POWER, 1, JUMP_TIME)
            .SetEase(Ease.InOutSine).LinkTo(goblin.SceneObject);
        var events = goblin.Events;
        // Declared before it is assigned so that the lambda can refer to itself and unsubscribe.
        Action<Character?>? onDie = null;
        onDie = _ =>
        {
            events!.OnDie -= onDie;
            goblin.Transform.KillTweens();
        };
        if (events is not null)
        {
            events.OnDie += onDie;
        }
        jump.OnComplete(() =>
        {
            if (events is not null)
            {
                events.OnDie -= onDie;
            }
            // Death during the jump must not show the platform or start the walker, so the landing
            // steps are left out for a dead goblin.
            if (goblin.IsDead)
            {
                return;
            }
            goblin.InstantBreak = false;
            goblin.Platform?.Show(0.25f);
            if (goblin.GetComponent<Enemies.Walker>() is { } walker)
            {
                walker.Enabled = true;
            }
        });
    }

    public void BalloonDestroyHandle(BaloonPart part)
    {
        if (IsDead)
        {
            return;
        }
        // Sets IsDead before the basket explodes, so a part destroyed as a result finds the guard
        // above and does not start a second fall.
        BalloonDie();
        if (Basket.IsAlive() && Basket is { } basket)
        {
            var falling = basket.Transform;
            falling.MoveYTo(-30f, 1f).SetEase(Ease.Linear).OnComplete(() => Destroy(falling.SceneObject)).LinkTo(falling.SceneObject);
            if (basket.GetComponent<Weapons.ProjectileExplosion>() is { } explosion)
            {
                explosion.Explode(1f, Transform.Position);
            }
        }
    }

    public void BasketDestroyHandle(BaloonPart part)
    {
        if (IsDead)
        {
            return;
        }
        BalloonDie();
        if (Basket.IsAlive())
        {
            Basket!.Transform.KillTweens();
        }
        if (Baloon.IsAlive() && Baloon is { } envelope)
        {
            var rising = envelope.Transform;
            rising.MoveYTo(30f, 4f).SetEase(Ease.InSine).OnComplete(() => Destroy(rising.SceneObject)).LinkTo(rising.SceneObject);
        }
    }

    /// <summary>The balloon's one death: counted by its wave, paid once, removed a little later.</summary>
    public void BalloonDie()
    {
        if (IsDead)
        {
            return;
        }
        // Set before the event is raised, so a listener that leads back here returns at the guard
        // instead of raising the event twice. The later removal leaves time for the parts to fall
        // (1 second) or rise (4 seconds).
        IsDead = true;
        Events?.EventOnDieInvoke();
        Destroy(SceneObject, REMOVE_AFTER);
        Transform.KillTweens();
        Transform.SetParent(null, true);
    }

    // Any ordinary death (a bomb in the basket, a skill that kills outright) brings the balloon down the same way.
    public override void Die(DamageInfo info) => BalloonDie();

    private Character? Seat(SpawnWrapperSO? definition, Transform? seat)
    {
        // The seat is tested before Summon, so a missing seat does not leave an unplaced character
        // in the scene.
        if (seat is null || BossKit.Summon(this, definition) is not { } crew)
        {
            return null;
        }
        crew.Transform.SetParent(seat, false);
        crew.Transform.LocalPosition = Vector3.Zero;
        // It faces where the balloon faces.
        var s = crew.Transform.LocalScale;
        crew.Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
        crew.Platform?.Hide(0f);
        // Seated, it must not walk off the basket; a melee goblin walks once it lands.
        if (crew.GetComponent<Enemies.Walker>() is { } walker)
        {
            walker.Enabled = false;
        }
        // Places the crew one step below the balloon in sorting order, for example 4 when the
        // balloon has 5.
        if (crew.GetComponent<SortingGroup>() is { } group && GetComponent<SortingGroup>() is { } own)
        {
            group.SortingOrder = own.SortingOrder - 1;
        }
        CrewSeated++;
        return crew;
    }

    /// <summary>
    /// Runs the handler once for this crew member's death: it unsubscribes first, then stops the
    /// member's tweens. Without an Events hub nothing is hooked up and the handler is not called.
    /// </summary>
    private void WhenDead(Character crew, Action handle)
    {
        if (crew.Events is not { } events)
        {
            return;
        }
        Action<Character?>? onDie = null;
        onDie = _ =>
        {
            events.OnDie -= onDie;
            crew.Transform.KillTweens();
            handle();
        };
        events.OnDie += onDie;
    }

    private void Later(float seconds, Action action) =>
        Tweens.DelayedCall(seconds, action).SetTarget(SceneObject).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
}
