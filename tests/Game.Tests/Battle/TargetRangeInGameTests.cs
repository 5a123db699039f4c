/*
 * Plays the target range in the real scene, from the main menu to shots made with the pointer, and
 * checks lives, energy, waves, chests and hit effects. A test enters the range, gives a
 * PlayerShots a Choose callback that picks the next character and an optional spot to aim at, and
 * calls Frame until the awaited event or a frame limit. It then calls Lift and asserts. The
 * helpers read the live scene through SceneManager, TargetSpawner.Instance and the main camera, so
 * most of them work only once the range has loaded.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates.Modes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The target range entered from the main menu and played with the pointer.</summary>
public sealed class TargetRangeInGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one plays its own campaign
    /// and Dispose closes it afterwards.
    /// </summary>
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    /// <summary>
    /// Null while there is no spawner, or while its character is missing or no CharacterShooter,
    /// which lets the waits below use it as their condition.
    /// </summary>
    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    /// <summary>
    /// Only an apple hanging under a living character counts; one with no character above it, or a
    /// dead one, is passed over. The callers rely on this when they take the parent character
    /// without a null check.
    /// </summary>
    private static AppleBonus? Apple()
    {
        foreach (var apple in SceneManager.FindAllOfType<AppleBonus>())
        {
            if (apple.GetComponentInParent<Character>() is { IsDead: false })
            {
                return apple;
            }
        }
        return null;
    }

    /// <summary>
    /// The collider's offset is in the apple's own units, so it is scaled to world size first: an
    /// offset of 0.2 at scale 1.5 moves the centre by 0.3. Without a circle collider the apple's
    /// position is used.
    /// </summary>
    private static Vector3 AppleCentre(AppleBonus apple) =>
        apple.GetComponent<Engine.Physics.CircleCollider2D>() is { } c
            ? apple.Transform.Position + new Vector3(c.Offset.X * apple.Transform.LossyScale.X, c.Offset.Y * apple.Transform.LossyScale.Y, 0f)
            : apple.Transform.Position;

    /// <summary>
    /// Picks the closest living target of the type that is in view. On equal distances the earlier
    /// one in the spawner's list stays, and null means that there is nothing to shoot. A returned
    /// target has a character, which the callers count on.
    /// </summary>
    private static ShootingTarget? Nearest(Character hero, ShootingTarget.TargetType type)
    {
        ShootingTarget? best = null;
        foreach (var t in TargetSpawner.Instance!.SpawnedTargets)
        {
            if (t.Type == type && t.Character is { IsDead: false } c && InView(c.Transform.Position)
                && (best is null || Vector3.Distance(c.Transform.Position, hero.Transform.Position) < Vector3.Distance(best.Transform.Position, hero.Transform.Position)))
            {
                best = t;
            }
        }
        return best;
    }

    private static bool InView(Vector3 p)
    {
        // Viewport coordinates run from 0 to 1 across the screen, so a 5% margin is cut off at
        // each edge: a target at 0.04 is not yet aimed at, one at 0.06 is.
        var v = Engine.Rendering.Camera.Main!.WorldToViewportPoint(p);
        return v.X is > 0.05f and < 0.95f && v.Y is > 0.05f and < 0.95f;
    }

    // A returning player whose stars have opened the target range (300) taps Survival, with the dotted aiming hint on.
    private CharacterShooter EnterTheRange()
    {
        _campaign.Start();
        // 100 levels with 3 stars each make exactly the 300 stars needed. They have to be set
        // before the tap, since the tap is what opens the range.
        for (var level = 1; level <= 100; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        _campaign.TapUntil(CampaignHost.Find("Survival").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.TargetHit_SceneIndex && !ScenesLoader.IsLoading,
            "Survival never opened the target range");
        // Waits for both the hero and a first target, so the hero returned is not null and the
        // spawner's list is not empty when a test begins.
        Assert.True(_campaign.Host.StepUntil(() => Hero() is not null && TargetSpawner.Instance is { SpawnedTargets.Count: > 0 }, 900), "no target came");
        return Hero()!;
    }

    [Fact]
    public void An_apple_that_comes_on_a_target_after_a_lost_life_gives_the_life_back()
    {
        var hero = EnterTheRange();
        var full = hero.Lives.Value;
        // With all lives left no target may carry an apple, so one that shows later has come after
        // the loss.
        Assert.Null(Apple());

        // A careless shot at a friend costs an apple; then the player shoots the apple when one shows and otherwise
        // plays carefully: downs a shooting dummy before it fires, never shoots through a friend, clears the nearest enemy.
        var lost = false;
        // Lives at the moment an apple was first aimed at; null until then, which the asserts use
        // to tell "no apple came" from "the apple gave nothing".
        float? before = null;
        var shots = new PlayerShots(_campaign.Host)
        {
            Spare = c => lost && c.GetComponent<ShootingTarget>() is { Type: ShootingTarget.TargetType.Friendly },
            // The apple is a small mark above its target's body: the player reads the arc on through the apple's
            // upper half, where the arrow meets the apple before the body it sits on.
            PassesSpot = (_, _) => true,
            SpotRadius = 0.15f,
        };
        shots.Choose = h =>
        {
            // The order of the choices matters: a friend first until a life is gone, then an
            // apple, then a dummy, then the nearest enemy. With no friend in view the player goes
            // on with the later choices, so the waves keep moving.
            if (!lost && Nearest(h, ShootingTarget.TargetType.Friendly) is { } friend)
            {
                return (friend.Character!, null);
            }
            if (Apple() is { } apple)
            {
                // Only the first reading is kept, because this runs again for every choice and a
                // later reading could already include the life won back.
                before ??= h.Lives.Value;
                return (apple.GetComponentInParent<Character>()!, AppleCentre(apple) + new Vector3(0f, 0.08f, 0f));
            }
            if (ShootingDummy() is { } dummy && InView(dummy.Transform.Position))
            {
                return (dummy, null);
            }
            return Nearest(h, ShootingTarget.TargetType.Enemy) is { } enemy ? (enemy.Character!, null) : null;
        };
        var gotBack = false;
        for (var i = 0; i < 60 * 600 && !hero.IsDead && !gotBack; i++)
        {
            shots.Frame(hero);
            // Once set, this stays set even after the life has come back, which keeps friends
            // spared for the rest of the run.
            lost |= hero.Lives.Value < full;
            // Lives must rise above the first reading. If it was 4 and another hit takes the hero
            // to 3, an apple that brings back 4 does not end the loop yet.
            gotBack = before is { } b && hero.Lives.Value > b;
        }
        shots.Lift();
        Assert.True(lost, "no friend was hit: " + string.Join("; ", shots.Log));
        Assert.True(before is not null, "no apple ever came on a target after " + shots.Shots + " shots; lives " + hero.Lives.Value + " dead " + hero.IsDead);
        Assert.True(gotBack, "the apple gave no life back (hero dead: " + hero.IsDead + "): " + string.Join("; ", shots.Log));
        // The apple row shows a started life as a whole apple: 2.5 lives would show 3.
        Assert.Equal((int)MathF.Ceiling(hero.Lives.Value), CountShown(TargetSpawner.Instance!));
    }

    // A lob loosed over the range's targets comes down beyond its right edge: it leaves the field, a miss.
    [Fact]
    public void A_shot_that_flies_off_the_range_costs_the_miss_s_energy()
    {
        var hero = EnterTheRange();
        var spawner = TargetSpawner.Instance!;
        // The player first earns some energy on the nearest enemy target, so the miss has something to take.
        var shots = new PlayerShots(_campaign.Host) { Choose = h => Nearest(h, ShootingTarget.TargetType.Enemy) is { } t ? (t.Character!, null) : null };
        // The text has the form "energy/limit", so the "0/" prefix means an empty bar, while "10/"
        // does not match. The loop ends with the first energy earned or after 7200 frames.
        for (var i = 0; i < 60 * 120 && spawner.EnergyText!.Value.StartsWith("0/", StringComparison.Ordinal); i++)
        {
            shots.Frame(hero);
        }
        shots.Lift();
        Assert.False(spawner.EnergyText!.Value.StartsWith("0/", StringComparison.Ordinal), "no target gave energy: " + string.Join("; ", shots.Log));
        // An arrow still in the air from the loop above could hit or miss during the measurement,
        // so the energy is read and OnMiss subscribed only after it has gone.
        Assert.True(_campaign.Host.StepUntil(() => hero.AllowAiming && !hero.IsAiming && Flying(hero) is null, 600), "the hero never got ready to shoot again");
        var before = Energy(spawner);
        var misses = 0;
        hero.Events!.OnMiss += _ => misses++;

        // The drag pulls away from where the shot goes: up and over at full pull.
        var anchor = hero.Transform.Position + new Vector3(5f * hero.Facing, 4f, 0f);
        var a = 50f * MathF.PI / 180f;
        // For a hero facing right the drag is about (-3.86, -4.60): 6 units long, pointing down
        // and back, so the shot leaves at 50 degrees up and forward.
        var drag = -new Vector3(MathF.Cos(a) * hero.Facing, MathF.Sin(a), 0f) * 6f;
        _campaign.Host.Input.Press(Screen(anchor));
        _campaign.Host.Step();
        // The pull is spread over 20 frames of 0.3 units each, and every point is turned into
        // screen coordinates afresh, as the camera may have moved in between.
        for (var i = 1; i <= 20; i++)
        {
            _campaign.Host.Input.Move(Screen(anchor + (drag * (i / 20f))));
            _campaign.Host.Step();
        }
        _campaign.Host.Input.Release();
        Assert.True(_campaign.Host.StepUntil(() => Flying(hero) is not null, 60), "no shot was loosed");
        // The projectile is held on to here, because Flying no longer finds it once its flight has
        // ended.
        var shot = Flying(hero)!;
        // The flight is over when the arrow is either gone or no longer launched; both count as
        // having left the field.
        Assert.True(_campaign.Host.StepUntil(() => !(shot.IsAlive() && shot.IsLaunched), 60 * 6), "the shot flew on to " + shot.Transform.Position);
        _campaign.Host.Step(2);
        Assert.Equal(1, misses);
        Assert.Equal(before - 5, Energy(spawner));
        var shown = false;
        foreach (var popup in SceneManager.FindAllOfType<EnergyPopup>())
        {
            // One active popup with the right text is enough; inactive ones are passed over,
            // whatever they last showed.
            shown |= popup.SceneObject.ActiveInHierarchy && popup.GetComponentInChildren<Engine.UI.Text>()!.Value == "-5";
        }
        Assert.True(shown, "the miss showed no -5 under the energy bar");
    }

    /// <summary>
    /// Reads the number before the slash, 35 from "35/100". Text without a slash or a number
    /// throws, which fails the test.
    /// </summary>
    private static int Energy(TargetSpawner spawner) =>
        int.Parse(spawner.EnergyText!.Value.AsSpan(0, spawner.EnergyText.Value.IndexOf('/', StringComparison.Ordinal)), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// An arrow that is still on the string is not launched and does not count, nor does one shot
    /// by someone else.
    /// </summary>
    private static Varnhold.Weapons.Projectile? Flying(Character owner)
    {
        foreach (var p in SceneManager.FindAllOfType<Varnhold.Weapons.Projectile>())
        {
            if (p.Owner == owner && p.IsLaunched)
            {
                return p;
            }
        }
        return null;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var s = Engine.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Does not ask whether the dummy is in view. Callers that aim at it add InView; the test that
    /// holds fire needs a dummy outside the view to count as well.
    /// </summary>
    private static CharacterShooterTarget? ShootingDummy()
    {
        foreach (var t in TargetSpawner.Instance!.SpawnedTargets)
        {
            if (t.Character is CharacterShooterTarget { IsDead: false } dummy)
            {
                return dummy;
            }
        }
        return null;
    }

    private static bool AnyDamageNumberShown()
    {
        foreach (var popup in SceneManager.FindAllOfType<DirectedPopup>())
        {
            if (popup.SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void A_shooting_dummy_fires_once_a_wave_and_once_more_at_the_hero_when_its_wave_runs_out()
    {
        var hero = EnterTheRange();
        var spawner = TargetSpawner.Instance!;
        var host = _campaign.Host;

        // The player clears the waves without a shooting dummy, and holds fire once one stands in the field.
        var shots = new PlayerShots(host)
        {
            Choose = h => ShootingDummy() is null && Nearest(h, ShootingTarget.TargetType.Enemy) is { } enemy ? (enemy.Character!, null) : null,
        };
        CharacterShooterTarget? dummy = null;
        for (var i = 0; i < 60 * 300 && dummy is null && !hero.IsDead; i++)
        {
            shots.Frame(hero);
            dummy = ShootingDummy();
        }
        shots.Lift();
        Assert.True(dummy is not null, "no shooting dummy came: " + string.Join("; ", shots.Log));
        var fired = 0;
        // Counting starts when the dummy is first seen and goes on through both phases, so the
        // total is 1 at the end of the wave and 2 after the last shot.
        dummy.Events!.OnPostAttack += _ => fired++;
        var target = dummy.GetComponent<ShootingTarget>()!;
        // The spawner drops the target from its list when the wave ends, while the dummy itself
        // lives on for its last shot. That is why the list is watched here and IsAlive further
        // down.
        Assert.True(host.StepUntil(() => !spawner.SpawnedTargets.Contains(target), 60 * 60), "the dummy's wave never ended");
        Assert.Equal(1, fired);
        Assert.False(dummy.IsDead);

        // The wave ran out: one last shot at the hero's body costs an apple, and the dummy sinks away.
        var lives = hero.Lives.Value;
        var numbers = false;
        for (var i = 0; i < 60 * 5 && dummy.IsAlive(); i++)
        {
            host.Step();
            // Sampled on every frame, since a popup could come and go before the loop ends.
            numbers |= AnyDamageNumberShown();
        }
        Assert.Equal(2, fired);
        Assert.Equal(lives - 1f, hero.Lives.Value);
        Assert.False(dummy.IsAlive(), "the dummy stayed after its last shot");
        Assert.False(numbers, "a hit in the range showed a damage number");
    }

    /// <summary>
    /// The inventory is a list of cells that each hold boxes, so both levels are walked and only
    /// boxes with the range's chest ID are counted.
    /// </summary>
    private static int BossChests()
    {
        var n = 0;
        foreach (var cell in LootBoxManager.GetChestInventory())
        {
            foreach (var box in cell)
            {
                n += box.ID == TargetHitHud.TARGET_RANGE_CHEST ? 1 : 0;
            }
        }
        return n;
    }

    [Fact]
    public void Beating_the_boss_wave_that_the_energy_brings_puts_the_range_s_boss_chest_in_the_bag()
    {
        var hero = EnterTheRange();
        var spawner = TargetSpawner.Instance!;
        var full = hero.Lives.Value;
        var bosses = 0;
        spawner.OnBossWaveCleared += () => bosses++;

        // A careful player downs a shooting dummy before it fires, takes an apple when a life is gone, never shoots
        // through a friend, and otherwise clears the nearest enemy; the bar fills wave by wave up to the boss.
        var shots = new PlayerShots(_campaign.Host)
        {
            Spare = c => c.GetComponent<ShootingTarget>() is { Type: ShootingTarget.TargetType.Friendly },
            Choose = h =>
            {
                if (ShootingDummy() is { } dummy && InView(dummy.Transform.Position))
                {
                    return (dummy, null);
                }
                // Apples are worth a shot only below full lives, and a dummy goes before them
                // because it will cost a life if it is left to fire.
                if (h.Lives.Value < full && Apple() is { } apple)
                {
                    return (apple.GetComponentInParent<Character>()!, apple.Transform.Position + new Vector3(0f, 0.25f, 0f));
                }
                return Nearest(h, ShootingTarget.TargetType.Enemy) is { } enemy ? (enemy.Character!, null) : null;
            },
        };
        var before = BossChests();
        var bossWaves = 0;
        var inBossWave = false;
        for (var i = 0; i < 60 * 900 && !hero.IsDead && bosses == 0; i++)
        {
            shots.Frame(hero);
            // Both conditions are needed: a boss wave can be armed while an ordinary wave is still
            // being played.
            var boss = spawner.IsCurrentWaveSpecial && spawner.ArmedSpecialWave?.Type == TargetSpawner.WaveType.Boss;
            // Counts only the frame on which a boss wave begins. For the frames no, yes, yes, no,
            // yes the count is 2, not 3.
            bossWaves += boss && !inBossWave ? 1 : 0;
            inBossWave = boss;
        }
        shots.Lift();
        Assert.True(bossWaves > 0, "no boss wave came after " + shots.Shots + " shots (hero dead: " + hero.IsDead + ")");
        Assert.True(bosses == 1, "the boss was never beaten in " + bossWaves + " boss waves (hero dead: " + hero.IsDead + "): "
            + string.Join("; ", shots.Log.TakeLast(12)));
        // Compared with the count taken before the shooting, so chests already in the bag make no
        // difference.
        Assert.Equal(before + 1, BossChests());
        // The bag was written with the grant: read back from the save, the chest is there.
        LootBoxManager.LoadChestInventory();
        Assert.Equal(before + 1, BossChests());
    }

    private static int CountShown(TargetSpawner spawner)
    {
        var shown = 0;
        foreach (var a in spawner.PlayerApples!.Items)
        {
            shown += a.ActiveSelf ? 1 : 0;
        }
        return shown;
    }
    [Fact]
    public void A_wooden_board_hit_by_an_arrow_throws_wood_chips_and_sheds_no_blood()
    {
        _campaign.Start();
        for (var level = 1; level <= 100; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        _campaign.TapUntil(CampaignHost.Find("Survival").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.TargetHit_SceneIndex && !ScenesLoader.IsLoading,
            "Survival never opened the target range");
        // Unlike EnterTheRange this waits for a board in view rather than for any target, so the
        // first choice already has something to aim at.
        Assert.True(_campaign.Host.StepUntil(() => Hero() is not null && Board() is not null, 900), "no board came");
        var hero = Hero()!;
        var shots = new PlayerShots(_campaign.Host) { Choose = _ => Board() is { } b ? (b, null) : null };
        var chips = 0;
        var blood = 0;
        // Stops on the first frame with chips, which proves the hit; later arrows could strike
        // other targets and blur the blood count.
        for (var i = 0; i < 60 * 60 && chips == 0 && !hero.IsDead; i++)
        {
            shots.Frame(hero);
            chips = Count("WoodenChips");
            blood = Bleeding();
        }
        shots.Lift();
        // Blood could start a few frames after the chips, so the highest count over 30 more frames
        // is kept.
        for (var i = 0; i < 30; i++)
        {
            _campaign.Host.Step();
            blood = Math.Max(blood, Bleeding());
        }
        Assert.True(chips > 0, "no chips flew off a board after " + shots.Shots + " shots: " + string.Join("; ", shots.Log));
        Assert.Equal(0, blood);
    }

    /// <summary>
    /// Boards are told apart by the start of their object's name, so renaming that prefab would
    /// leave this returning null and the test without a target.
    /// </summary>
    private static Character? Board()
    {
        foreach (var t in TargetSpawner.Instance!.SpawnedTargets)
        {
            if (t.Character is { IsDead: false } c && c.Name.StartsWith("TargetBoard", StringComparison.Ordinal) && InView(c.Transform.Position))
            {
                return c;
            }
        }
        return null;
    }

    // Effects in play whose object is named so (a clone is named after its template).
    private static int Count(string name)
    {
        var n = 0;
        foreach (var p in SceneManager.FindAllOfType<Engine.Rendering.ParticleSystem>())
        {
            // A particle system may sit one level below the object that carries the effect's name,
            // so the parent's name is used if there is one. Several systems under one parent each
            // count, so callers test for more than zero rather than for a number.
            var root = p.Transform.Parent?.SceneObject ?? p.SceneObject;
            n += root.Name.StartsWith(name, StringComparison.Ordinal) && p.IsPlaying ? 1 : 0;
        }
        return n;
    }

    // Blood playing on a target: the pool parents what it hands out to the part that bleeds (its hit sparks are
    // pooled beside the blood, so only the blood kinds count).
    private static int Bleeding()
    {
        var n = 0;
        foreach (var item in SceneManager.FindAllOfType<BloodPoolItem>())
        {
            // The pool keeps its items when they are not in use, so only those handed out are
            // counted.
            n += item.InUse && item.SceneObject.Name.StartsWith("Blood", StringComparison.Ordinal) ? 1 : 0;
        }
        return n;
    }
}
