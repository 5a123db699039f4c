/*
 * Tests that headshots in a row are counted and bring up the streak texts in a real battle. One
 * test deals the three killing hits itself and knows the exact count after each; the other lets a
 * scripted player aim at heads and records what the counter and the texts show on the way. Both
 * read the row from StatisticsManager and the visible texts through ActiveStreak.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.UI.Popups;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Battles;

public sealed class HeadshotStreakTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    // A killing critical hit on the head from one of the hero's projectiles.
    private static void Headshot(CharacterShooter hero, Character enemy)
    {
        // The hit names the hero as owner and carries a projectile, so it looks like a shot of
        // his. An enemy without a head part would fail at the null-forgiving call below.
        Bodypart? head = null;
        foreach (var part in enemy.GetComponentsInChildren<Bodypart>())
        {
            if (part.Type == BodypartType.Head)
            {
                head = part;
            }
        }
        var arrow = new SceneObject("Arrow").AddComponent<FireballController>();
        head!.TakeDamage(new DamageInfo { Owner = hero, Projectile = arrow, IsCritical = true, Damage = 100000f, Position = head.Transform.Position });
    }

    [Fact]
    public void Three_headshots_in_a_row_in_a_battle_show_the_streak_texts()
    {
        // Level 5 sends two swordsmen and a flier; all three are taken out in a row once they are all there.
        var hero = FirstLevel.Play(_campaign, 5);
        var enemies = new List<Character>();
        // Waits until all three stand at once, up to 2400 frames, so the kills can follow each
        // other without a gap. Alive refills the list on each check, and the list left by the last
        // check is the one used.
        Assert.True(_campaign.Host.StepUntil(() => Alive(hero, enemies) == 3, 60 * 40), "the three enemies never stood together");
        var shown = new List<string>();
        for (var kill = 1; kill <= 3; kill++)
        {
            Headshot(hero, enemies[kill - 1]);
            Assert.Equal(kill, StatisticsManager.CurrentHeadshotsRow);
            // Read straight after the hit and before the step, so the text has to appear with the
            // kill itself.
            shown.Add(ActiveStreak());
            _campaign.Host.Step();
        }
        // The first is a plain headshot; the second and third bring the first two streak texts, one after another.
        Assert.Equal(["", PopupsManager.Streak[0].SceneObject.Name, PopupsManager.Streak[0].SceneObject.Name + "," + PopupsManager.Streak[1].SceneObject.Name], shown);
    }

    [Fact]
    public void Two_arrows_in_the_head_in_a_row_bring_the_first_streak_text()
    {
        _campaign.Start();
        // A returning player on level 2 (two swordsmen), who aims with the dotted hint and lets no enemy come close.
        LevelsManager.FinalLevel = 2;
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        var hero = (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var shots = new PlayerShots(_campaign.Host) { WatchFrames = 20, SpotRadius = 0.2f, Choose = PlayerShots.AimAtTheHead };
        var shown = new List<string>();
        var rows = new List<int>();
        // Ends after 5400 frames, when the level is won, or when the hero dies, whichever comes
        // first.
        for (var i = 0; i < 60 * 90 && !LevelCompleteController.LevelCompletePanelShowed && !hero.IsDead; i++)
        {
            shots.Frame(hero);
            // Records a count only when it differs from the last one kept, and zero is skipped. A
            // row that goes 1, 1, 2 over three frames is stored as 1, 2.
            if (StatisticsManager.CurrentHeadshotsRow is > 0 and var row && (rows.Count == 0 || rows[^1] != row))
            {
                rows.Add(row);
            }
            if (ActiveStreak() is { Length: > 0 } streak && !shown.Contains(streak))
            {
                shown.Add(streak);
            }
        }
        shots.Lift();
        // Exactly two recorded counts with 2 as the second mean that the row grew to two and went
        // no further, which fits the two enemies of the level.
        Assert.True(rows.Count == 2 && rows[1] == 2, "headshot rows " + string.Join(",", rows) + " after " + shots.Shots + " shots: " + string.Join("; ", shots.Log));
        Assert.Equal([PopupsManager.Streak[0].SceneObject.Name], shown);
    }

    /// <summary>
    /// Clears and refills the caller's list, so it holds only the enemies alive at this moment.
    /// Both player types are left out besides the given hero.
    /// </summary>
    private static int Alive(Character hero, List<Character> enemies)
    {
        enemies.Clear();
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (!c.IsDead && c != hero && c.Type is not (CharacterType.Player1 or CharacterType.Player2))
            {
                enemies.Add(c);
            }
        }
        return enemies.Count;
    }

    /// <summary>
    /// Joins the names of the switched-on texts in the order of the streak array, and gives an
    /// empty string when none is on. Earlier texts may still be showing, which is why the third
    /// kill is expected to give two names.
    /// </summary>
    private static string ActiveStreak()
    {
        var names = new List<string>();
        foreach (var streak in PopupsManager.Streak)
        {
            if (streak.SceneObject.ActiveSelf)
            {
                names.Add(streak.SceneObject.Name);
            }
        }
        return string.Join(",", names);
    }
}
