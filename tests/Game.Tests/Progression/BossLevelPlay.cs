using System.Globalization;
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Bosses.Demons;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Core.Cameras;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Enemies.BloodMage;
using Varnhold.Enemies.Maw;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.Skills;
using Xunit.Abstractions;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// A player who has won every level before a boss level, and wears the archer's gear of that season brought up to
/// the level's enemies, enters the boss level through the map and shoots until the level-complete screen.
/// </summary>
internal sealed class BossLevelPlay(CampaignHost game, ITestOutputHelper? output = null)
{
    // Within this many units of the hero an enemy is near: a player deals with it before a far mark.
    private const float NEAR = 12f;

    // Steeper than this over the bow the archer cannot draw at a mark.
    private const float MAX_ORB_ELEVATION = 55f * MathF.PI / 180f;

    public static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    /// <summary>
    /// What a player shoots at: a charging dragon's throat; the crystal at a hydra's maw while its breath winds up, the
    /// hydra once nothing stands near, its heads unless something stands close; the orb of a blood beam farthest from the
    /// hero, of those not too steep to draw at, while one hangs in the view (only breaking the orbs ends the beam; the
    /// one by the hand swings least), else the nearest enemy, or the nearest eye where that enemy is the tentacle master
    /// or its cloud.
    /// </summary>
    public static (Character Target, Vector3? Spot)? Aim(CharacterShooter hero)
    {
        if (AimAtTheDragon(hero) is { } dragonSpot)
        {
            return dragonSpot;
        }
        if (AimAtTheHydra(hero) is { } hydraSpot)
        {
            return hydraSpot;
        }
        if (AimAtTheDragonMage(hero) is { } mage)
        {
            return (mage, null);
        }
        foreach (var beam in Scan.All<SkillLightningBeam>())
        {
            if (!beam.IsInvoked || beam.Character is not { IsDead: false } caster)
            {
                continue;
            }
            Vector3? best = null;
            var steep = false;
            foreach (var orb in Scan.All<LightningBeamOrb>())
            {
                var p = orb.Transform.Position;
                if (orb.GetComponent<DamageableItem>() is not { IsBroken: false } || CameraController.IsPointOutsideView(p, true))
                {
                    continue;
                }
                // An orb high over the bow is beyond the archer's draw until the sweep brings it down.
                var d = p - hero.Transform.Position;
                var tooSteep = d.Y > 0f && MathF.Atan2(d.Y, MathF.Abs(d.X)) > MAX_ORB_ELEVATION;
                if (best is null || (steep && !tooSteep)
                    || (steep == tooSteep && Vector3.Distance(p, hero.Transform.Position) > Vector3.Distance(best.Value, hero.Transform.Position)))
                {
                    (best, steep) = (p, tooSteep);
                }
            }
            if (best is not null)
            {
                return (caster, best);
            }
        }
        if (AimAtTheWall(hero) is { } wallSpot)
        {
            return wallSpot;
        }
        if (PlayerShots.NearestEnemy(hero, IsTheWall) is not { } enemy)
        {
            return null;
        }
        if (enemy is PhantomTentacleMaster or PhantomCloud)
        {
            return AimUnderTheTentacles(hero);
        }
        return enemy is PhantomWatcher or PhantomWatcherMini && CrystalOf(enemy, hero) is { } crystal ? (enemy, crystal) : (enemy, null);
    }

    // Within this many units an enemy is at arm's length: it comes before any shooter.
    private const float CLOSE = 6f;

    // What each enemy's shots took off the hero this fight.
    private static readonly Dictionary<Character, float> _shotBy = [];

    // A player sees who is shooting them: once nothing is at arm's length, the one whose shots took most goes down
    // first; a watcher by its crystals, the only thing that harms it.
    private static (Character Target, Vector3? Spot)? AimAtWhatHurts(CharacterShooter hero)
    {
        if (StandsNear(hero, IsTheWall) is { } near && Vector3.Distance(near.Transform.Position, hero.Transform.Position) < CLOSE)
        {
            return null;
        }
        Character? worst = null;
        var most = 0f;
        foreach (var (shooter, taken) in _shotBy)
        {
            if (taken > most && shooter.IsAlive() && !shooter.IsDead && shooter is not PhantomHoleInTheWall and not PhantomTentacleMaster and not PhantomCloud
                && !CameraController.IsPointOutsideView(shooter.Transform.Position, true))
            {
                (worst, most) = (shooter, taken);
            }
        }
        if (worst is null)
        {
            return null;
        }
        if (worst is PhantomWatcher or PhantomWatcherMini)
        {
            return CrystalOf(worst, hero) is { } crystal ? (worst, crystal) : null;
        }
        return (worst, null);
    }

    // No hit harms the phantom in the wall; only its eye, while it is out, moves its script on. A player shoots the open
    // eye once nothing stands near and nothing throws from the air (its called fliers, the blood mages), and otherwise
    // leaves the phantom alone for those.
    private static (Character Target, Vector3? Spot)? AimAtTheWall(CharacterShooter hero)
    {
        foreach (var wall in Scan.All<PhantomHoleInTheWall>())
        {
            if (StandsNear(hero, IsTheWall) is not null)
            {
                return null;
            }
            if (PlayerShots.NearestEnemy(hero, static c => c is PhantomHoleInTheWall || (c is not CharacterFlying and not ZombieBloodMageVariant1)) is { } flier)
            {
                return (flier, null);
            }
            // Its marbles hold the eye in until every marked one is shot: a player draws on the near side of their orbit
            // and lets go as a marked one comes round.
            if (MarbleMark(hero, wall) is { } mark)
            {
                return (wall, mark.Point);
            }
            if (wall.IsDead || !wall.EyeCanBeDamaged || wall.Eye is not { } eye || !eye.SceneObject.ActiveInHierarchy
                || CameraController.IsPointOutsideView(eye.Transform.Position, true))
            {
                continue;
            }
            return (wall, eye.Transform.Position);
        }
        return null;
    }

    private static bool IsTheWall(Character c) => c is PhantomHoleInTheWall;

    /// <summary>
    /// Whom a player keeps shooting at rather than turn to shoot a shot down: the phantom in the wall, whose eye and
    /// marbles are open only for a while, and a caster whose blood beam hangs on the hero, which only breaking its
    /// orbs ends.
    /// </summary>
    public static bool KeepsOn(Character c)
    {
        if (c is PhantomHoleInTheWall)
        {
            return true;
        }
        foreach (var beam in Scan.All<SkillLightningBeam>())
        {
            if (beam.IsInvoked && beam.Character == c)
            {
                return true;
            }
        }
        return false;
    }

    // The enemy nearest the hero, leaving out those skip names, when it stands near.
    private static Character? StandsNear(CharacterShooter hero, Func<Character, bool>? skip = null) =>
        PlayerShots.NearestEnemy(hero, skip) is { } near && Vector3.Distance(near.Transform.Position, hero.Transform.Position) < NEAR ? near : null;

    // Where each marble was seen last, for the way it turns round its orbit.
    private static readonly Dictionary<DamageableItem, (float Angle, float Time)> _marblesSeen = [];

    // The wall phantom's marbles and the point of their orbit nearest the bow, while a marked one is left to shoot.
    private static (SkillMarbles Marbles, Vector3 Centre, float Radius, Vector3 Point)? MarbleMark(CharacterShooter hero, PhantomHoleInTheWall wall)
    {
        if (wall.IsDead || wall.GetComponentInChildren<SkillMarbles>() is not { } marbles)
        {
            return null;
        }
        var marked = false;
        foreach (var marble in marbles.AllMarbles)
        {
            marked |= marble.IsAlive() && !marble.IsBroken && marble.Transform.Find("Mark") is not null;
        }
        if (!marked)
        {
            return null;
        }
        var centre = marbles.Transform.Position;
        var radius = marbles.SpawnRadius * MathF.Abs(wall.Transform.LossyScale.X);
        var bow = hero.TrajectoryPoint?.Position ?? hero.Transform.Position;
        var towards = new Vector3(bow.X - centre.X, bow.Y - centre.Y, 0f);
        var point = centre + (Vector3.Normalize(towards) * radius);
        return CameraController.IsPointOutsideView(point, true) ? null : (marbles, centre, radius, point);
    }

    /// <summary>Whether the spot on a target is a mark the arrow meets on its way: the near side of a wall phantom's marbles' orbit.</summary>
    public static bool MarkOnTheWay(Character target, Vector3 spot) => target is PhantomHoleInTheWall wall && wall.GetComponentInChildren<SkillMarbles>() is not null
        && (wall.Eye is null || Vector3.Distance(spot, wall.Eye.Transform.Position) > 0.01f);

    /// <summary>
    /// With the arc on the near side of the marbles' orbit, a player waits until a marked marble will be there when the
    /// arrow is: its turn round the orbit since it was last seen tells when it comes round.
    /// </summary>
    public static bool WaitForAMarble(CharacterShooter hero, float flight)
    {
        const float WINDOW = 0.02f;
        var now = Time.TimeSinceLevelLoad;
        if (_marblesSeen.Count > 64)
        {
            _marblesSeen.Clear();
        }
        foreach (var wall in Scan.All<PhantomHoleInTheWall>())
        {
            if (MarbleMark(hero, wall) is not { } mark)
            {
                continue;
            }
            var at = MathF.Atan2(mark.Point.Y - mark.Centre.Y, mark.Point.X - mark.Centre.X);
            var due = false;
            foreach (var marble in mark.Marbles.AllMarbles)
            {
                if (!marble.IsAlive() || marble.IsBroken || marble.Transform.Find("Mark") is null)
                {
                    continue;
                }
                var d = marble.Transform.Position - mark.Centre;
                var angle = MathF.Atan2(d.Y, d.X);
                var seen = _marblesSeen.TryGetValue(marble, out var last) ? last : ((float Angle, float Time)?)null;
                _marblesSeen[marble] = (angle, now);
                // Still on its way out along the spiral, it keeps no time round the orbit yet.
                if (seen is not { } s || now <= s.Time || MathF.Abs(d.Length() - mark.Radius) > 0.3f)
                {
                    continue;
                }
                var turn = MathF.IEEERemainder(angle - s.Angle, 2f * MathF.PI) / (now - s.Time);
                if (MathF.Abs(turn) < 0.1f)
                {
                    continue;
                }
                // How long until it reaches the point, going its way round.
                var left = MathF.IEEERemainder(at - angle, 2f * MathF.PI);
                if (MathF.Sign(left) != MathF.Sign(turn))
                {
                    left += MathF.Sign(turn) * 2f * MathF.PI;
                }
                var time = left / turn;
                due |= MathF.Abs(time - flight) <= WINDOW;
            }
            return !due;
        }
        return false;
    }

    // No hit harms the tentacle master or its cloud, whose knots hang nearer than the rest: a player shoots whatever comes
    // within reach, a flier or a maw axe (they hurt most from afar), and otherwise the eyes, which alone bring them down.
    private static (Character Target, Vector3? Spot)? AimUnderTheTentacles(CharacterShooter hero)
    {
        if (PlayerShots.NearestEnemy(hero, c => c is PhantomTentacleMaster or PhantomCloud or PhantomTentacleEye or PhantomHoleInTheWall) is { } other
            && (other is CharacterFlying or ZombieMawAxe || Vector3.Distance(other.Transform.Position, hero.Transform.Position) < NEAR))
        {
            return (other, null);
        }
        return NearestEye(hero) is { } eye ? (eye, null) : null;
    }

    // The eyes: the player aims at the one nearest the bow.
    private static PhantomTentacleEye? NearestEye(CharacterShooter hero)
    {
        PhantomTentacleEye? best = null;
        foreach (var eye in Scan.All<PhantomTentacleEye>())
        {
            var p = eye.Transform.Position;
            if (!eye.IsDead && !CameraController.IsPointOutsideView(p, true)
                && (best is null || Vector3.Distance(p, hero.Transform.Position) < Vector3.Distance(best.Transform.Position, hero.Transform.Position)))
            {
                best = eye;
            }
        }
        return best;
    }

    // Only a hit on the dragon's throat stops its breath, and the throat glows only while the ball in its mouth charges:
    // a player draws on the throat as soon as the ball shows, so the arrow lands once it glows. Otherwise the dragon's
    // fireballs hurt most, so a player shoots its hide once nothing stands near; it has no limbs, so the near edge of its trunk is the mark.
    private static (Character Target, Vector3? Spot)? AimAtTheDragon(CharacterShooter hero)
    {
        foreach (var dragon in Scan.All<DemonDragon>())
        {
            if (dragon.IsDead || dragon.BreathInterruptor is not { } throat)
            {
                continue;
            }
            if (throat.ActiveInHierarchy || dragon.BreathChargeParticles is { IsEmitting: true })
            {
                return (dragon, throat.Transform.Position);
            }
            if (StandsNear(hero) is { } near && near != dragon)
            {
                return null;
            }
            foreach (var hide in dragon.GetComponentsInChildren<DragonBody>())
            {
                if (hide.SceneObject.Name == "Body" && hide.GetComponent<Collider2D>() is { } trunk)
                {
                    // The dots stop on the hide's near edge.
                    var b = trunk.Bounds;
                    return (dragon, new Vector3(hero.Transform.Position.X < b.Min.X ? b.Min.X : b.Max.X, b.Center.Y, 0f));
                }
            }
        }
        return null;
    }

    // The dragon mage hangs far back and its flames hurt most: a player shoots it, and its shadow copies, which throw
    // the same flames, once nothing stands near; the nearest of them first.
    private static Character? AimAtTheDragonMage(CharacterShooter hero)
    {
        DemonDragonMage? best = null;
        foreach (var mage in Scan.All<DemonDragonMage>())
        {
            if (!mage.IsDead && !CameraController.IsPointOutsideView(mage.Transform.Position, true)
                && (best is null || Vector3.Distance(mage.Transform.Position, hero.Transform.Position) < Vector3.Distance(best.Transform.Position, hero.Transform.Position)))
            {
                best = mage;
            }
        }
        if (best is null)
        {
            return null;
        }
        return StandsNear(hero) is { } near && near is not DemonDragonMage ? null : best;
    }

    // A hydra winding up its breath hangs a crystal at its maw, and one hit on it calls the breath off: a player shoots
    // it the moment it shows. Otherwise the breath hurts most: a player shoots the hydra once nothing stands near and
    // nothing shoots from above (a flier, an archer on its platform), and its heads, which breathe together, unless
    // something stands at arm's length.
    private static (Character Target, Vector3? Spot)? AimAtTheHydra(CharacterShooter hero)
    {
        const float CLOSE = 6f;
        const float ABOVE = 3f;
        PhantomHydra? body = null;
        foreach (var hydra in Scan.All<PhantomHydra>())
        {
            if (hydra.IsDead || !hydra.SceneObject.ActiveInHierarchy || CameraController.IsPointOutsideView(hydra.Transform.Position, true))
            {
                continue;
            }
            if (hydra.CancelItem is { IsBroken: false } crystal && crystal.SceneObject.ActiveInHierarchy
                && !CameraController.IsPointOutsideView(crystal.Transform.Position, true))
            {
                return (hydra, crystal.Transform.Position);
            }
            // The highest stands clear above the crowd on the ground.
            if (body is null || hydra.Transform.Position.Y > body.Transform.Position.Y)
            {
                body = hydra;
            }
        }
        if (body is null)
        {
            return null;
        }
        if (PlayerShots.NearestEnemy(hero) is { } near && near is not PhantomHydra)
        {
            var distance = Vector3.Distance(near.Transform.Position, hero.Transform.Position);
            var head = body.SpawnDatas.Length == 0;
            if (distance < CLOSE || (!head && (near is CharacterFlying || near.Transform.Position.Y > hero.Transform.Position.Y + ABOVE || distance < NEAR)))
            {
                return null;
            }
        }
        return (body, null);
    }

    /// <summary>
    /// What a player shoots at where watchers fly: whatever comes within reach first, then a maw axe (its thrown axes
    /// hurt most from afar), then a watcher's crystals (no hit on its body harms it, and it keeps calling walkers), else
    /// as <see cref="Aim"/>.
    /// </summary>
    public static (Character Target, Vector3? Spot)? AimAtWatchers(CharacterShooter hero)
    {
        if (AimAtWhatHurts(hero) is { } hurting)
        {
            return hurting;
        }
        if (StandsNear(hero) is { } near && near is not PhantomWatcher and not PhantomWatcherMini)
        {
            return Aim(hero);
        }
        if (MawAxeInView() is { } axe)
        {
            return (axe, null);
        }
        foreach (var flier in Scan.All<CharacterFlying>())
        {
            if (flier is PhantomWatcher or PhantomWatcherMini && !flier.IsDead && CrystalOf(flier, hero) is { } crystal)
            {
                return (flier, crystal);
            }
        }
        return Aim(hero);
    }

    private static ZombieMawAxe? MawAxeInView()
    {
        foreach (var axe in Scan.All<ZombieMawAxe>())
        {
            if (!axe.IsDead && Camera.Main!.WorldToViewportPoint(axe.Transform.Position).X is > 0.02f and < 0.98f)
            {
                return axe;
            }
        }
        return null;
    }

    /// <summary>How near a spot the dots must end: on a watcher's small crystal itself, anywhere on a beam's orb.</summary>
    public static float SpotRadius(Character target, Vector3 spot)
    {
        if (target is PhantomWatcher or PhantomWatcherMini && target.GetComponent<PhantomAdditionalLogics>() is { } logics)
        {
            foreach (var entry in logics.Crystals)
            {
                // The dots end on the crystal's near edge: within its narrower half from the middle.
                if (entry.Crystal?.GetComponent<Collider2D>() is { } box && box.Bounds.Contains(new Vector2(spot.X, spot.Y)))
                {
                    return (MathF.Min(box.Bounds.Max.X - box.Bounds.Min.X, box.Bounds.Max.Y - box.Bounds.Min.Y) / 2f) + 0.08f;
                }
            }
        }
        return 0.7f;
    }

    // No hit harms a watcher; only its crystals bring it down: the player aims at the one nearest the bow.
    private static Vector3? CrystalOf(Character watcher, CharacterShooter hero)
    {
        if (watcher.GetComponent<PhantomAdditionalLogics>() is not { } logics)
        {
            return null;
        }
        Vector3? best = null;
        foreach (var entry in logics.Crystals)
        {
            if (entry is { IsImportant: true, Crystal: { IsBroken: false } crystal } && crystal.SceneObject.ActiveInHierarchy)
            {
                var p = crystal.Transform.Position;
                if (best is null || Vector3.Distance(p, hero.Transform.Position) < Vector3.Distance(best.Value, hero.Transform.Position))
                {
                    best = p;
                }
            }
        }
        return best;
    }

    /// <summary>Wins every level up to <paramref name="level"/> − 1, dresses the archer for it and enters it.</summary>
    public void Enter(int level)
    {
        ComeBackHavingWonUpTo(level - 1);
        WearGearFor(level, ItemRarity.Legendary);
        LevelEntry.ChooseTheDottedAimingHint(game);
        PlayTheCurrentLevel(level);
        // The fight starts from the same random state whatever the menus and loads drew before it, so a row plays the
        // same battle on every run.
        GameRandom.Reseed(level);
    }

    /// <summary>
    /// Shoots until the level is won, takes the free card of the boss chest to the win screen, and checks that the
    /// next level opened. Nobody has won boss loot on this save, so the first pick is an expensive card.
    /// </summary>
    public void ShootToTheWin(int level, PlayerShots shots, int seconds = 300, int tries = 1)
    {
        ShootUntilWon(level, shots, seconds, tries);
        var won = BossLootPick.TakeTheFreeCard(game, level);
        Assert.True(BossLoot.IsExpensiveItem(Assert.Single(won)), "the first pick of the game was not an expensive card");
        Assert.True(game.Host.StepUntil(() => LevelsManager.FinalLevel == level + 1, 600), "the win of level " + level + " opened no next level");
    }

    /// <summary>
    /// Shoots until the level is won; a hero who falls before the last of <paramref name="tries"/> lets the continue
    /// offer go and plays the level again from the defeat screen's Restart, as a player who lost a boss fight does.
    /// </summary>
    public void ShootUntilWon(int level, PlayerShots shots, int seconds = 300, int tries = 1)
    {
        for (var attempt = 1; !Fight(level, shots, seconds, attempt == tries); attempt++)
        {
            RestartAfterTheDefeat(level);
        }
    }

    // One go at the level: true once won; a lost last go fails with what brought the hero down.
    private bool Fight(int level, PlayerShots shots, int seconds, bool last)
    {
        var hurtBy = new Dictionary<string, (float Amount, int Hits)>();
        _shotBy.Clear();
        void OnHurt(Character? c, DamageInfo info, float amount, float before, float after)
        {
            var by = (info.Owner?.Name ?? "?") + "/" + (info.Projectile?.Name ?? "-");
            var (sum, hits) = hurtBy.GetValueOrDefault(by);
            hurtBy[by] = (sum + amount, hits + 1);
            if (info.Projectile is not null && info.Owner is { } owner)
            {
                _shotBy[owner] = _shotBy.GetValueOrDefault(owner) + amount;
            }
        }
        var hero = Hero()!;
        hero.Events!.OnDamaged += OnHurt;
        shots.PassesSpot ??= MarkOnTheWay;
        shots.HoldWhile ??= WaitForAMarble;
        var frames = 0;
        var lowest = hero.HP.Value;
        for (; frames < 60 * seconds && !LevelCompleteController.LevelCompletePanelShowed && !GameOverController.GameOverPanelShowed && !Beaten(); frames++)
        {
            shots.Frame(Hero());
            lowest = MathF.Min(lowest, hero.HP.Value);
        }
        shots.Lift();
        hero.Events.OnDamaged -= OnHurt;
        _shotBy.Clear();
        // How close the win was: the hero's lowest health (the win heals it), for a table's margin.
        output?.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: hero down to {lowest:F0}/{hero.HP.Full:F0} after {frames} frames and {shots.Shots} shots"));
        var won = LevelCompleteController.LevelCompletePanelShowed;
        var why = "level " + level + " was not won after " + frames + " frames (hero " + hero.HP.Value + "/" + hero.HP.Full
            + ", hurt by " + Sum(hurtBy) + "; wave " + EnemySpawner.CurrentWaveIndex.ToString(CultureInfo.InvariantCulture)
            + "; left: " + Living() + "); last shots: " + string.Join("; ", shots.Log.TakeLast(12));
        if (!won && !last)
        {
            output?.WriteLine(why);
            // Only a fallen hero plays again: a fight that ran out of time is a fault to see.
            Assert.True(hero.IsDead, why);
        }
        Assert.True(won || !last, why);
        return won;
    }

    // The hero fell: the player lets the continue offer run out (or closes it once it can), then taps the defeat
    // screen's Restart, paid in food as the store sells it, and waits for the level's first enemies.
    private void RestartAfterTheDefeat(int level)
    {
        var host = game.Host;
        Assert.True(host.StepUntil(() => GameOverController.GameOverPanelShowed
            || SceneManager.FindFirstOfType<ContinueGameOnDeath>() is { CloseContinueButton.SceneObject.ActiveInHierarchy: true }, 1800), "the defeat never came to an end");
        if (!GameOverController.GameOverPanelShowed)
        {
            game.TapUntil(SceneManager.FindFirstOfType<ContinueGameOnDeath>()!.CloseContinueButton!.Transform, () => GameOverController.GameOverPanelShowed,
                "the continue offer's close never ended the battle");
        }
        var restart = GameOverController.Instance!.RestartCampaignButton!;
        Assert.True(host.StepUntil(() => restart.SceneObject.ActiveInHierarchy && restart.Transform.LocalScale.X >= 0.99f, 900), "the restart button never came");
        host.Step(60);
        var cost = RestartForFood.GetFoodCost();
        if (Currency.Food.Value < cost)
        {
            Currency.Food.Add(cost - Currency.Food.Value);
        }
        var before = EnemySpawner.Instance;
        MapFixture.Tap(host, restart.Transform);
        Assert.True(host.StepUntil(() => !ScenesLoader.IsLoading && EnemySpawner.Instance != before && EnemySpawner.Instance is { TotalEnemies: > 0 }, 1200),
            "the restart never brought level " + level + " back");
        Assert.Equal(level, LevelsManager.Level);
    }

    /// <summary>Levels 1 to <paramref name="won"/> recorded won with three stars, as the level-complete screen records them.</summary>
    internal static void RecordWinsUpTo(EngineHost host, int won)
    {
        for (var level = 1; level <= won; level++)
        {
            LevelsManager.Level = level;
            LevelsManager.SetStars(level, 3);
            LevelsManager.EndLevel();
            host.Step();
        }
    }

    // The save as the level-complete screen leaves it after each won level, then a restart of the app.
    internal void ComeBackHavingWonUpTo(int won)
    {
        game.Start();
        RecordWinsUpTo(game.Host, won);
        CampaignHost.Quit();
        game.Start();
        Assert.Equal(won + 1, LevelsManager.FinalLevel);
        // The new seasons ship with the game, so the menu comes straight up.
        Assert.True(game.Host.StepUntil(() => !ScenesLoader.IsLoading && !FadeManager.IsInFade, 600), "the menu never came up");
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
        game.Host.Step(30);
    }

    // Where the boss's body takes nothing but shadow damage (the queen's lower half), the player brings the shadow bow.
    private static readonly int[] _shadowBowLevels = [280];

    // The season's own store items for the archer (season 1's where a season has none), crafted up to the level's
    // enemies as far as items go, at a rarity (a boss level's player wears legendary ones, which a player this far on
    // can have from chests, packs and the goblin shop's legendary rolls), and worn: the record the inventory screen
    // stores and saves.
    internal static void WearGearFor(int level, ItemRarity rarity = ItemRarity.Epic)
    {
        var season = SeasonsManager.SeasonOfLevel(level);
        var itemLevel = LevelsManager.GetLevelInfo(level)!.EnemyLevel;
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        record.Slot1 = Crafted(Array.IndexOf(_shadowBowLevels, level) >= 0 ? "BowShadow" : "BowSniper", season, itemLevel, rarity);
        record.Slot2 = Crafted("ArrowFireHeavy", season, itemLevel, rarity);
        record.Armor = Crafted("ArmorArcherRanger", season, itemLevel, rarity);
        record.Helmet = Crafted("HelmetArcherRanger", season, itemLevel, rarity);
        record.Second = Crafted("QuiverLeather", season, itemLevel, rarity);
        OutfitsManager.SetInventory(record);
    }

    internal static Outfit Crafted(string id, int season, int level, ItemRarity rarity = ItemRarity.Epic)
    {
        var authored = (season > 1 ? OutfitsManager.GetOutfitByID(id + "_S" + season) : null) ?? OutfitsManager.GetOutfitByID(id);
        Assert.NotNull(authored);
        var item = Outfit.Instantiate(authored);
        item.SetItemLevel(Math.Max(level, authored.ItemLevel));
        item.RarityLevel = rarity;
        item.GenerateParameters();
        item.IsNew = false;
        return item;
    }

    // Campaign, "To the current level", its node, then Play; the food it costs as the store sells it.
    internal void PlayTheCurrentLevel(int level)
    {
        game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        game.Host.Step(30);
        var map = LevelMapController.Instance!;
        game.TapUntil(map.ButtonScrollToCurrent!.Transform, () => map.CurrentItem?.Level == level, "the map never moved to level " + level);
        game.Host.Step(60);
        game.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the level window never opened");
        var cost = map.InfoWindow!.CurrentLevelInfo!.FoodCost;
        if (Currency.Food.Value < cost)
        {
            Currency.Food.Add(cost - Currency.Food.Value);
        }
        game.TapUntil(map.InfoWindow.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
        Assert.Equal(level, LevelsManager.Level);
        Assert.True(game.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came on level " + level);
    }

    private static string Sum(Dictionary<string, (float Amount, int Hits)> hurtBy)
    {
        var parts = new List<string>();
        foreach (var (by, (amount, hits)) in hurtBy)
        {
            parts.Add(by + " " + amount.ToString("F0", CultureInfo.InvariantCulture) + " in " + hits.ToString(CultureInfo.InvariantCulture));
        }
        return string.Join(", ", parts);
    }

    public static string Living()
    {
        var living = new List<string>();
        foreach (var c in Scan.All<Character>())
        {
            if (!c.IsDead && c.Type is not CharacterType.Player1 and not CharacterType.Player2)
            {
                var p = c.Transform.Position;
                living.Add(string.Create(CultureInfo.InvariantCulture, $"{c.Name} {c.HP.Value:F0} at {p.X:F1},{p.Y:F1}"));
            }
        }
        return string.Join(", ", living);
    }

    private static bool Beaten() => SceneManager.FindFirstOfType<ContinueGameOnDeath>() is { ContinueWindow.ActiveInHierarchy: true };
}
