/*
 * Checks the life of a helmet from its first hit until it is removed from the scene. Helmeted
 * builds a fighter with a helmet on its head and returns the spawned wearer, helmet and head, so a
 * test can hit the helmet and see what reaches the others. A helmet comes off when its durability
 * runs out, when it is dropped, or when the wearer's death event is raised; an unbreakable one
 * ignores Drop. The quest for broken helmets is checked against its progress before the hit.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Progression.Quests;

namespace Varnhold.Game.Tests.Characters;

public class HelmetTests
{
    /// <summary>A fighter whose head wears a helmet with a kinematic body and a collider.</summary>
    private static (Character Wearer, HelmetController Helmet, Bodypart Head) Helmeted(float durability, CharacterType type = CharacterType.EnemyAI)
    {
        // The parts are put together on a template and looked up again after spawning, so the
        // tests work on the live copies.
        var root = CharacterFixture.Template<Equipment>(CharacterKind.Archer, type);
        var head = new SceneObject("Head", root.Transform);
        head.AddComponent<Bodypart>().Type = BodypartType.Head;
        var helmet = new SceneObject("Helmet", head.Transform);
        helmet.AddComponent<HelmetController>().Durability = durability;
        helmet.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
        helmet.AddComponent<CircleCollider2D>();
        var wearer = CharacterFixture.Spawn(root);
        return (wearer, wearer.GetComponentInChildren<HelmetController>()!, wearer.GetComponentInChildren<Bodypart>()!);
    }

    [Fact]
    public void A_helmet_absorbs_hits_then_breaks_falls_and_goes()
    {
        using var fx = new CharacterFixture();
        var (wearer, helmet, head) = Helmeted(10f);
        fx.Step(0.04f);
        int lost = 0, hits = 0, headHits = 0;
        helmet.OnHelmetLose += () => lost++;
        helmet.OnHelmetHit += () => hits++;
        head.OnHit += _ => headHits++;
        var quest = Quests.HeldQuest.Of(QuestManager.QuestType.BreakHelmets);
        // Progress is compared with this starting value, so whatever the quest held before does
        // not matter.
        var quests = quest.CurrentProgress;

        Assert.True(helmet.TakeDamage(new DamageInfo { Damage = 4f }));
        Assert.Equal(6f, helmet.CurrentDurability);
        Assert.True(helmet.IsEquipped);
        // Seven points on the remaining 6 would give -1, but durability stops at zero. The hit
        // still counts as taken, so the helmet answers true.
        Assert.True(helmet.TakeDamage(new DamageInfo { Damage = 7f }));
        Assert.Equal(0f, helmet.CurrentDurability);
        Assert.True(helmet.IsFallen);
        Assert.False(helmet.IsEquipped);
        // The breaking hit counts as a hit as well as the loss, and nothing of its surplus point
        // reaches the head.
        Assert.Equal((1, 2, 0), (lost, hits, headHits));
        Assert.Equal(quests + 1, quest.CurrentProgress);
        Assert.Null(helmet.Transform.Parent);
        Assert.Equal(BodyType2D.Dynamic, helmet.GetComponent<Body2D>()!.BodyType);
        Assert.Equal(Layers.NameToLayer("Helmets"), helmet.SceneObject.Layer);

        // Dropping a helmet that has already fallen must not raise the loss a second time.
        helmet.Drop();
        Assert.Equal(1, lost);
        fx.Step(1.1f);
        Assert.Equal(Layers.NameToLayer("FallenHelmets"), helmet.SceneObject.Layer);
        // That is 10.1 seconds after the fall in all: the layer changes by 1.1 seconds and the
        // helmet is destroyed by the end, while its wearer stays.
        fx.Step(9f);
        Assert.True(helmet.SceneObject.IsDestroyed);
        Assert.False(wearer.IsDestroyed);
    }

    [Fact]
    public void An_unbreakable_helmet_takes_no_wear_but_passes_smash_to_the_head()
    {
        using var fx = new CharacterFixture();
        var (_, helmet, head) = Helmeted(10f);
        helmet.Unbreakable = true;
        fx.Step(0.04f);
        var headHits = 0;
        head.OnHit += _ => headHits++;
        // Only the smash goes through to the head; the plain hit stops at the helmet. That makes
        // one head hit from two blows.
        helmet.TakeDamage(new DamageInfo { Damage = 50f, Type = DamageType.Smash });
        helmet.TakeDamage(new DamageInfo { Damage = 50f });
        Assert.Equal(10f, helmet.CurrentDurability);
        Assert.Equal(1, headHits);
        // Drop has no effect on an unbreakable helmet, which stays equipped and attached.
        helmet.Drop();
        Assert.True(helmet.IsEquipped);
        Assert.NotNull(helmet.Transform.Parent);
    }

    [Fact]
    public void An_immune_wearer_refuses_hits_and_the_heros_broken_helmet_counts_no_quest()
    {
        using var fx = new CharacterFixture();
        var (wearer, helmet, _) = Helmeted(5f, CharacterType.Player1);
        fx.Step(0.04f);
        // The wearer's immunity covers the helmet too: the hit is refused and costs no durability,
        // though it is ten times what the helmet can take.
        wearer.IsImmune = true;
        Assert.False(helmet.TakeDamage(new DamageInfo { Damage = 50f }));
        Assert.Equal(5f, helmet.CurrentDurability);
        wearer.IsImmune = false;
        var quest = Quests.HeldQuest.Of(QuestManager.QuestType.BreakHelmets);
        var quests = quest.CurrentProgress;
        helmet.TakeDamage(new DamageInfo { Damage = 50f, Velocity = new Vector3(4000f, 0f, 0f) });
        Assert.True(helmet.IsFallen);
        // The helmet does break here, so the unchanged progress comes from whose helmet it was: a
        // Player1 wearer does not count, an enemy does.
        Assert.Equal(quests, quest.CurrentProgress);
    }

    [Fact]
    public void The_wearers_death_drops_the_helmet()
    {
        using var fx = new CharacterFixture();
        var (wearer, helmet, _) = Helmeted(5f);
        fx.Step(0.04f);
        // The death event is raised directly, without damage, so the helmet's fall can only come
        // from its link to that event.
        wearer.Events!.EventOnDieInvoke();
        Assert.True(helmet.IsFallen);
        Assert.False(helmet.IsEquipped);
    }
}
