/*
 * Plays a coffin's life as a chain of tweens and timers: OnFirstFrame lifts the body above the
 * view, Land drops it, Landed waits and shakes it, BreakDoors opens it, and Spawn then repeats
 * every SpawnCooldown seconds. The root stays at the landing spot while only BodyHolder falls.
 * Each enemy passes through ComeOut and Out, and _characterInCoffin holds it in between so that
 * OnCoffinDie can kill it. As death can come at any stage, the delayed steps that open the door or
 * spawn check IsDead first.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Mummies;

/// <summary>
/// A small coffin that drops out of the sky, cracks the ground, blows its door off and then lets one enemy out every
/// <see cref="SpawnCooldown"/> seconds until it is destroyed. An enemy still coming out when it breaks dies with it.
/// </summary>
public class MummyCoffin : Character
{
    public const float ABOVE_VIEW = 10f;
    public const float CRACKS_FADE = 0.5f;
    /// <summary>
    /// Together with SHAKE_TIME this puts the door's break, and the first enemy, 2.5 seconds after
    /// the landing.
    /// </summary>
    public const float SHAKE_DELAY = 1.5f;
    public const float SHAKE_TIME = 1f;
    public const float COME_OUT_TIME = 2f;
    public const float ENEMY_FADE_IN = 1f;
    public const float SHADOW_FADE = 0.25f;
    public static readonly Vector3 EnemyOffset = new(0.3f, 0f, 0f);

    public SceneObject? BodyHolder;
    public float Speed = 10f;
    public ParticleSystem? GroundSparksParticle;
    public AudioEvent? CrashSound;
    public SpriteRenderer? GroundCracks;
    public SpriteRenderer? ShadowSpot;
    public SpriteRenderer? DarknessGradient;
    public SceneObject? Door;
    public List<SceneObject> DoorParts = [];
    public List<Bodypart> PlatformParts = [];
    public SceneObject[] IntactParts = [];
    public SceneObject[] BrokeParts = [];
    public SceneObject? SpawnHolder;
    public SpawnWrapperSO? EnemyData;
    public float SpawnCooldown = 6f;
    public SceneObject? DestroyParticle;

    /// <summary>
    /// Set by ComeOut and cleared by Out or by the coffin's death; it holds the latest enemy only.
    /// </summary>
    [NotCloned]
    private Character? _characterInCoffin;

    [NotCloned]
    private bool _doorsBroken;

    [NotCloned]
    private TweenHandle _fall;

    [NotCloned]
    private Action<Character?>? _onDie;

    public GiantFootStomper? StomperEnemy { get; private set; }

    /// <summary>The enemy coming out right now, or none.</summary>
    public Character? CharacterInCoffin => _characterInCoffin;

    public bool IsLanded { get; private set; }

    public bool DoorsBroken => _doorsBroken;

    /// <summary>Sets what the coffin lets out.</summary>
    public void SetEnemy(SpawnWrapperSO? definition) => EnemyData = definition;

    public override void Preload()
    {
        base.Preload();
        EnemyData?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StomperEnemy = GetComponent<GiantFootStomper>();
        // Cracks and shadow are made invisible at creation, before the fall begins in
        // OnFirstFrame; they appear on landing and during the fall.
        if (GroundCracks is not null)
        {
            GroundCracks.Color = GroundCracks.Color.WithAlpha(0f);
        }
        if (ShadowSpot is not null)
        {
            ShadowSpot.Transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (BodyHolder is not null)
        {
            var at = BodyHolder.Transform.Position;
            // Only the body is lifted. Its local position is now its distance from the landing
            // spot, which Land brings back to zero.
            BodyHolder.Transform.Position = new Vector3(at.X, CameraController.GetCameraBounds().Top + ABOVE_VIEW, 0f);
        }
        Land(SpawnFirst);
        if (Events is { } events)
        {
            _onDie ??= OnCoffinDie;
            events.OnDie += _onDie;
        }
    }

    /// <summary>
    /// Serves every round and not just the first: Spawn hands it to the timer again each time.
    /// </summary>
    private void SpawnFirst() => Spawn(null);

    public void Land(Action? callback)
    {
        if (BodyHolder is null)
        {
            // With nothing to drop, the landing happens at once.
            Landed(callback);
            return;
        }
        var holder = BodyHolder.Transform;
        var distance = holder.LocalPosition.Length();
        // Time follows from the distance, so Speed is in units per second: 20 units at 10 take 2
        // seconds. A Speed of zero or less gives a duration of 0 and avoids the division.
        var duration = Speed > 0f ? distance / Speed : 0f;
        _fall = holder.LocalMoveTo(Vector3.Zero, duration).SetEase(Ease.Linear).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        var fall = _fall;
        _fall.OnUpdate(() =>
        {
            if (ShadowSpot is not null)
            {
                // The fall is linear, so the shadow's size matches the share of the way covered:
                // half size at half way.
                ShadowSpot.Transform.LocalScale = Vector3.One * Math.Clamp(fall.ElapsedPercentage(), 0f, 1f);
            }
        }).OnComplete(() => Landed(callback));
    }

    private void Landed(Action? callback)
    {
        IsLanded = true;
        CrashSound?.Play();
        if (GroundSparksParticle is not null)
        {
            Instantiate(GroundSparksParticle.SceneObject, Transform.Position, Quaternion.Identity, Transform).GetComponent<ParticleSystem>()?.Play();
        }
        StomperEnemy?.Stomp(null);
        if (GroundCracks is not null)
        {
            GroundCracks.FadeTo(1f, CRACKS_FADE).SetEase(Ease.OutCirc).LinkTo(GroundCracks.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        // The whole door is swapped for its separate pieces before the shake, so that BreakDoors
        // has visible pieces to throw.
        Door?.SetActive(false);
        ShowDoorParts();
        var platformLayer = Layers.NameToLayer("DeadmanPlatform");
        for (var i = 0; i < PlatformParts.Count; i++)
        {
            if (PlatformParts[i].IsAlive())
            {
                // From the landing on, these parts are marked as not damageable and moved to the
                // platform layer; entries already destroyed are skipped.
                PlatformParts[i].Damagable = false;
                PlatformParts[i].SceneObject.Layer = platformLayer;
            }
        }
        BossTimers.After(this, SHAKE_DELAY, () =>
        {
            // The coffin may have been destroyed during the delay. The door break and the callback
            // both wait for the shake to complete, so leaving here skips them too.
            if (IsDead || BodyHolder is null)
            {
                return;
            }
            BodyHolder.Transform.ShakeRotation(SHAKE_TIME, new Vector3(0f, 0f, 4f), 10, 45f, true).SetEase(Ease.Linear)
                .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(() =>
                {
                    // Asked again because the shake lasts another second in which the coffin can
                    // die.
                    if (!IsDead)
                    {
                        BreakDoors();
                        callback?.Invoke();
                    }
                });
        });
    }

    /// <summary>Blows the door's pieces off, once.</summary>
    public void BreakDoors()
    {
        if (_doorsBroken)
        {
            return;
        }
        // The guard matters because two paths lead here: the end of the shake, and BreakParts when
        // the coffin dies.
        _doorsBroken = true;
        Door?.SetActive(false);
        // Repeated from Landed for a coffin destroyed in the air, whose pieces have not been shown
        // yet.
        ShowDoorParts();
        for (var i = 0; i < DoorParts.Count; i++)
        {
            var part = DoorParts[i];
            if (part.IsAlive())
            {
                // Pieces right of the coffin's centre fly right, the others left, including one
                // exactly at the centre.
                Break(part, part.Transform.Position.X > Transform.Position.X ? Vector3.UnitX : -Vector3.UnitX);
            }
        }
        DoorParts.Clear();
        PlaySound.BreakShield();
    }

    /// <summary>Sends one door piece flying off along <paramref name="direction"/>, free of the coffin's body.</summary>
    public void Break(SceneObject part, Vector3 direction)
    {
        ArgumentNullException.ThrowIfNull(part);
        // Moved from the body to the coffin's root with its world pose kept, so the body's own
        // movement no longer carries it. A piece without a Body2D stops at this step.
        part.Transform.SetParent(Transform, true);
        StickmanBodyparts?.RemoveBodypart(part);
        if (part.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        body.BodyType = BodyType2D.Dynamic;
        body.Simulated = true;
        body.AddForce(new Vector2(direction.X, direction.Y) * GameRandom.Range(60f, 80f), ForceMode2D.Impulse);
        // The torque takes its sign from the direction, so left and right pieces spin opposite
        // ways.
        body.AddTorque(direction.X * GameRandom.Range(1.75f, 2.5f), ForceMode2D.Impulse);
    }

    /// <summary>Lets one enemy out and schedules the next; a destroyed coffin's cycle ends.</summary>
    public void Spawn(Action? callback)
    {
        if (IsDead)
        {
            return;
        }
        // EnemyData is read anew each round, so SetEnemy takes effect from the next spawn. If no
        // enemy results, the callback and the next round still follow.
        if (EnemyData is not null && BossKit.Summon(this, EnemyData) is { } enemy)
        {
            ComeOut(enemy);
        }
        callback?.Invoke();
        // Each call to Spawn sets up its own chain of rounds, so calling it again while one is
        // running adds a second.
        BossTimers.After(this, SpawnCooldown, SpawnFirst);
    }

    private void ComeOut(Character enemy)
    {
        enemy.Transform.Position = Transform.Position + EnemyOffset;
        if (SpawnHolder is not null)
        {
            enemy.Transform.SetParent(SpawnHolder.Transform, true);
        }
        // Immune until Out, or until the coffin's death lifts it.
        enemy.IsImmune = true;
        enemy.Platform?.Hide(0f);
        _characterInCoffin = enemy;
        if (DarknessGradient is not null)
        {
            // The delay of 1.8 and the fade of 0.2 add up to COME_OUT_TIME, so the darkness is
            // gone just as Out runs and fades it back in.
            DarknessGradient.FadeTo(0f, 0.2f).SetDelay(1.8f).SetEase(Ease.Linear).LinkTo(DarknessGradient.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        var sprites = enemy.GetComponentsInChildren<SpriteRenderer>(true);
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            // The sprite's own alpha is read before it is zeroed: one drawn at 0.5 fades back to
            // 0.5 and not to full.
            var alpha = sprite.Color.A;
            sprite.Color = sprite.Color.WithAlpha(0f);
            sprite.FadeTo(alpha, ENEMY_FADE_IN).SetEase(Ease.Linear).LinkTo(sprite.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        BossTimers.After(this, COME_OUT_TIME, () => Out(enemy));
    }

    private void Out(Character enemy)
    {
        // With a SpawnCooldown under 2 seconds, another enemy may have taken this field already;
        // it must not be cleared on behalf of the earlier one.
        if (_characterInCoffin == enemy)
        {
            _characterInCoffin = null;
        }
        if (!enemy.IsAlive())
        {
            return;
        }
        enemy.Transform.SetParent(null, true);
        enemy.IsImmune = false;
        // IsAlive above asks whether the object still exists, IsDead whether the character has
        // been killed. An enemy that died with the coffin can pass the first and fail here, and
        // its platform stays hidden.
        if (!enemy.IsDead)
        {
            enemy.Platform?.Show(0.25f);
        }
        if (DarknessGradient is not null)
        {
            DarknessGradient.FadeTo(1f, 0.75f).SetEase(Ease.Linear).LinkTo(DarknessGradient.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        // Killed in the air, it stops where it is.
        _fall.Kill();
        CustomDeathScream?.Play(false);
        if (DestroyParticle is not null)
        {
            // Detached right after it is made, so the effect is not removed along with the coffin.
            Instantiate(DestroyParticle, Transform.Position + new Vector3(0f, 2f, 0f), Quaternion.Identity, Transform).Transform.SetParent(null, true);
        }
        // Raised before the parts break; OnCoffinDie listens to it and kills the enemy still
        // coming out.
        Events?.EventOnDieInvoke();
        SetSprites(IntactParts, false);
        SetSprites(BrokeParts, true);
        BreakParts();
        Destroy(SceneObject, 5f);
    }

    private void OnCoffinDie(Character? _)
    {
        if (ShadowSpot is not null)
        {
            ShadowSpot.FadeTo(0f, SHADOW_FADE).SetEase(Ease.InCubic).LinkTo(ShadowSpot.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        DarknessGradient?.SceneObject.SetActive(false);
        if (_characterInCoffin is { } enemy && enemy.IsAlive())
        {
            _characterInCoffin = null;
            // Lifted first, so the enemy is no longer marked immune when Die runs.
            enemy.IsImmune = false;
            enemy.Die();
        }
    }

    public override void BreakParts()
    {
        base.BreakParts();
        // Opens the door on death as well; if it has already been blown off, the call does
        // nothing.
        BreakDoors();
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        MummyShell.Fling(this, part);
    }

    protected override void OnDestroyed()
    {
        // _onDie is null when the coffin is removed before its first frame, and then nothing was
        // hooked.
        if (_onDie is not null && Events is { } events)
        {
            events.OnDie -= _onDie;
        }
        base.OnDestroyed();
    }

    private void ShowDoorParts()
    {
        for (var i = 0; i < DoorParts.Count; i++)
        {
            // Only the first sprite found in each piece is switched on; destroyed pieces are
            // passed over.
            if (DoorParts[i].IsAlive() && DoorParts[i].GetComponentInChildren<SpriteRenderer>(true) is { } sprite)
            {
                sprite.Enabled = true;
            }
        }
    }

    private static void SetSprites(SceneObject[] parts, bool enabled)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].IsAlive() && parts[i].GetComponentInChildren<SpriteRenderer>(true) is { } sprite)
            {
                sprite.Enabled = enabled;
            }
        }
    }
}
