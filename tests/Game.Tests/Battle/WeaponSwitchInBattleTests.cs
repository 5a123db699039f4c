/*
 * Checks the row of weapon buttons in a level: hidden for a new archer, and able to switch to a
 * special arrow that is then fired and used up. The outfit record is prepared before the level is
 * entered, because the row and the hero take their weapons from it. After that the test taps a
 * button, lets PlayerShots shoot, and watches projectiles and damage events to learn which arrow
 * flew and what it did.
 */
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The weapon switch row of the real level scene, pressed with the pointer as a player does.</summary>
public sealed class WeaponSwitchInBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    /// <summary>
    /// The result is taken as not null, so call it only after the level scene has loaded.
    /// </summary>
    private static WeaponChangeButtons Row() => SceneManager.FindFirstOfType<WeaponChangeButtons>()!;

    [Fact]
    public void A_new_archer_has_no_switch_buttons_in_the_level()
    {
        _campaign.Start();
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => Hero() is not null, 600), "no hero came");
        var row = Row();
        // The row itself has to be active, as the slots' own flags say nothing about their parent.
        // This shows that the buttons are hidden one by one.
        Assert.True(row.SceneObject.ActiveInHierarchy);
        Assert.False(row.Slot1!.SceneObject.ActiveSelf || row.Slot2!.SceneObject.ActiveSelf || row.Slot3!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_special_arrow_picked_on_the_hud_is_what_the_archer_fires_and_an_emptied_stack_leaves_the_row()
    {
        _campaign.Start();
        // A returning player who won a single fire arrow and put it in the second weapon slot.
        var stack = Outfit.CloneWithParameters(OutfitsManager.AllItems["ArrowFire"])!;
        stack.SetQuantity(1f);
        OutfitsManager.AddOutfit(OutfitOwner.ArcherP1, stack, 0, 1);
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        record.Slot2 = stack;
        // The changed record is handed back before the level starts, so the row finds the stack in
        // its second slot when it is built.
        OutfitsManager.SetInventory(record);
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && Hero() is not null, 900), "no enemy came");
        var row = Row();
        Assert.True(row.Slot1!.SceneObject.ActiveInHierarchy && row.Slot2!.SceneObject.ActiveInHierarchy);
        Assert.False(row.Slot3!.SceneObject.ActiveSelf);
        Assert.Equal("1", row.Slot2.CounterTF!.Value);
        Assert.True(row.Slot2.CounterHolder!.ActiveSelf);
        // The default weapon is selected at first, so the later switch to the second slot can only
        // come from the tap.
        Assert.Same(row.Slot1, row.CurrentSlot);
        Assert.Same(Varnhold.Content.Art.MiscIconsArt.FireArrowHud, row.Slot2.ItemImage!.Sprite);
        Assert.Same(Varnhold.Content.Art.MiscIconsArt.ArrowHud, row.Slot1.ItemImage!.Sprite);

        MapFixture.Tap(_campaign.Host, row.Slot2.Transform);
        Assert.Same(row.Slot2, row.CurrentSlot);

        // Level one's swordsman falls to one good shot: the arrow that hits it is the fire arrow, and it burns.
        var shots = new PlayerShots(_campaign.Host);
        var fired = new List<string>();
        var seen = new HashSet<Projectile>();
        var burned = false;
        // Burning is recognised by the damage type alone; the amounts play no part.
        void OnDamaged(Character? c, DamageInfo info, float amount, float before, float after) => burned |= info.Type == DamageType.Fire;
        var subscribed = new List<CharacterEvents>();
        var hero = Hero()!;
        for (var i = 0; i < 60 * 120 && fired.Count == 0 && !hero.IsDead; i++)
        {
            shots.Frame(hero);
            foreach (var p in SceneManager.FindAllOfType<Projectile>())
            {
                // Add returns true only the first time, so an arrow that flies for many frames is
                // listed once. One still on the string is left out.
                if (p.IsLaunched && p.Owner == hero && seen.Add(p))
                {
                    fired.Add(p.SceneObject.Name);
                }
            }
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                // Enemies can appear while the loop runs, so it looks for new ones on each frame.
                // The list keeps a character from being subscribed twice, and the hero's own
                // damage is left out.
                if (c != hero && c.Events is { } events && !subscribed.Contains(events))
                {
                    events.OnDamaged += OnDamaged;
                    subscribed.Add(events);
                }
            }
        }
        shots.Lift();
        Assert.True(fired.Count > 0, "the hero never shot: " + string.Join("; ", shots.Log));
        Assert.StartsWith("FireArrow", fired[0]);
        // The loop ends as soon as the arrow has left the bow, so these frames give it time to
        // land and burn.
        _campaign.Host.Step(120);
        Assert.True(burned, "the shot did not burn: " + string.Join("; ", shots.Log));
        // The next arrow is the bow's own again.
        Assert.Null(hero.CurrentProjectile);
        // The weapon must hand out its own arrow again, the very same object, and not a leftover
        // of the special one.
        Assert.Same(hero.RangedWeapon!.DefaultProjectile, hero.RangedWeapon.GetDefaultProjectile());
        // The first shot used the stack up: its button is gone, with the lone default one, and the record no longer holds it.
        Assert.False(row.Slot2.SceneObject.ActiveSelf);
        // With the stack gone only one weapon is left, and a single choice needs no button, just
        // as for the new archer.
        Assert.False(row.Slot1.SceneObject.ActiveSelf);
        Assert.Null(OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Slot2);
    }
}
