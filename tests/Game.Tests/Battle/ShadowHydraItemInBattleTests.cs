/*
 * Follows one skill from the bag to the battlefield through the real screens: it is put in the
 * hero's skill bag, dragged to a cell, carried into the current level and cast with a tap. The
 * test then watches damage events to prove that the hydra itself hurts an enemy, and waits for it
 * to die. Every stage polls with StepUntil under a step limit, because heroes, enemies and the
 * hydra appear some frames after the action that brings them. The order matters: the skill must be
 * equipped and the aiming hint chosen in the menu before the level starts.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The shadow hydra skill of the catalogue, dragged onto a skill cell and cast from the skill row in a level.</summary>
public sealed class ShadowHydraItemInBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    private EngineHost Host => _campaign.Host;

    public void Dispose() => _campaign.Dispose();

    /// <summary>
    /// Null until a spawner exists and has produced its character, and also null for a character
    /// that is not a CharacterShooter, so it can be polled in any scene.
    /// </summary>
    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    private void Drag(InventorySlotHolder from, InventorySlotHolder to) => Host.DragSlot(from, to);

    [Fact]
    public void The_hydra_cast_from_the_skill_row_fights_for_the_hero_and_its_bolts_hurt_an_enemy()
    {
        _campaign.Start();
        Assert.True(Host.StepUntil(() => Hero() is not null, 600), "no menu hero");
        // Bought from the shop: it waits in the skill bag.
        OutfitsManager.GetInventory(OutfitOwner.ArcherP1).SkillsBag[0][0] = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID("SkillShadowHydra"))!;
        Host.Step(30);
        MapFixture.Tap(Host, CampaignHost.Find("Skills").Transform);
        Host.Step(10);
        var screen = SceneManager.FindFirstOfType<InventoryController>(true)!;
        Assert.True(InventoryController.IsInSkills);
        Drag(screen.SkillsBags[0][0], screen.Skills[0]);
        Host.Input.Tap(Varnhold.Engine.Input.Key.Escape);
        Host.Step(30);
        // Read from the inventory after the screen is left, which shows that the drag changed the
        // hero's equipment and not just the picture.
        Assert.Equal("SkillShadowHydra", OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Skills[0]?.ID);

        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && Hero() is not null, 900), "no enemy came");
        var hero = Hero()!;
        // The first button of the battle row answers to the first skill cell, the one filled
        // above.
        var button = SceneManager.FindFirstOfType<SkillsButtonsHolder>()!.Skills[0];
        // The player casts once an enemy has come into sight.
        Assert.True(Host.StepUntil(() => button.Button!.Interactable && PlayerShots.NearestEnemy(hero) is not null, 60 * 30), "no enemy came into sight");
        MapFixture.Tap(Host, button.Transform);
        // Waiting for the owner as well as the object keeps the checks below from meeting a hydra
        // that has not been given its hero yet.
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<ShadowHydra>() is { Owner: not null }, 120), "no hydra rose");
        var hydra = SceneManager.FindFirstOfType<ShadowHydra>()!;
        Assert.Same(hero, hydra.Owner);
        Assert.Equal(hero.Tag, hydra.SceneObject.Tag);

        var hurt = 0f;
        // Remembers whose events are already watched, since the loop scans all characters on every
        // step; a second subscription would count the same damage twice.
        var subscribed = new HashSet<CharacterEvents>();
        void OnDamaged(Character? c, DamageInfo info, float amount, float before, float after)
        {
            // Damage counts only when it came by a projectile that the hydra owns and whose name
            // starts with HydraBolt, so other sources cannot pass the test.
            if (info.Projectile is { } p && p.Owner == hydra && p.SceneObject.Name.StartsWith("HydraBolt", StringComparison.Ordinal))
            {
                hurt += amount;
            }
        }
        // The player leaves the bow alone: what hurts the enemies now is the hydra's.
        for (var i = 0; i < 60 * 12 && hurt <= 0f && !hero.IsDead && !LevelCompleteController.LevelCompletePanelShowed; i++)
        {
            Host.Step();
            // Scanned anew on each step because enemies may arrive after the cast.
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c.Tag != hero.Tag && c.Events is { } events && subscribed.Add(events))
                {
                    events.OnDamaged += OnDamaged;
                }
            }
        }
        Assert.True(hurt > 0f, "the hydra's bolts hurt no enemy (hydra dead " + hydra.IsDead + ", damage " + hydra.Damage + ")");
        // Its bite comes from the hero's damage.
        Assert.True(hydra.Damage >= hero.Damage * hydra.DamageCoefficient, "hydra damage " + hydra.Damage + ", hero " + hero.Damage);
        // And it sinks away when the skill's time is up.
        Assert.True(Host.StepUntil(() => hydra.IsDead, 60 * 14), "the hydra outlived its skill");
    }
}
