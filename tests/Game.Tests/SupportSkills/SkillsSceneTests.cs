/*
 * Runs the skills scene through scripted keys and pointer input, the way a player would use it.
 * The nested Scene class loads the scene, waits until the hero and the enemy wizard exist, and
 * offers the moves the tests share: tapping, drawing a shot, picking a skill and stepping until
 * something happens. The director holds the selected entry, and the arrow keys move through hero
 * and enemy skills in one list. Hero skills are cast with the first digit key, enemy skills with
 * space.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.SupportSkills;

/// <summary>Every hero skill, picked and cast in the skills scene with the keys, ends and frees its button.</summary>
public class SkillsSceneTests
{
    // The scene's archer carries no shield, and a shield move's button stays off without one.
    public static TheoryData<string> HeroSkills() => [.. HeroSkillTemplates.Ids.Where(static id => id is not ("ThrowerShieldPush" or "ThrowerThrowShield"))];

    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// The same input object is handed to the fixture, so whatever a test presses here is what
        /// the running scene reads.
        /// </summary>
        public readonly ScriptedInput Input = new();
        public readonly CharacterFixture Fx;
        public readonly SkillsSceneDirector Director;

        public Scene()
        {
            Fx = new CharacterFixture(input: Input);
            // The scene has to be registered under its name before it can be loaded by that name.
            Fx.Host.Loop.Scenes.Register(-1, SkillsScene.NAME, SkillsScene.Build);
            Fx.Host.LoadScene(SkillsScene.NAME);
            Director = SceneManager.FindFirstOfType<SkillsSceneDirector>()!;
            Assert.True(StepUntil(() => Director.EnemyWizard is not null && Hero is not null, 3f), "the scene did not start");
        }

        /// <summary>
        /// Null until the spawner exists and has produced a shooter, which is why the constructor
        /// waits for it.
        /// </summary>
        public CharacterShooter? Hero => Director.Spawner?.CurrentCharacter as CharacterShooter;

        public void Tap(Key key)
        {
            Input.Tap(key);
            Fx.Step(0.04f);
        }

        /// <summary>
        /// Presses five units right of the hero and four above, drags four left and one down, holds
        /// for 0.6 seconds so the draw can build, then lets go.
        /// </summary>
        public void Shoot()
        {
            var from = Hero!.Transform.Position + new Vector3(5f, 4f, 0f);
            Input.Press(Screen(from));
            Fx.Step(0.1f);
            Input.Move(Screen(from - new Vector3(4f, 1f, 0f)));
            Fx.Step(0.6f);
            Input.Release();
            Fx.Step(0.1f);
        }

        /// <summary>
        /// World points are converted at the moment of use, so the pointer stays right relative to
        /// the hero even if the camera has moved between two calls.
        /// </summary>
        private static Vector2 Screen(Vector3 world)
        {
            var s = Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        public void Pick(string id)
        {
            // At most one full round of the list. The loop also ends quietly when the id is not
            // found, so the assertion after it is what reports an unknown skill.
            for (var i = 0; i < SkillsSceneDirector.Count && Director.HeroSkillId != id; i++)
            {
                Tap(Key.Right);
            }
            Assert.Equal(id, Director.HeroSkillId);
        }

        /// <summary>
        /// Tests the condition before each 0.02-second step and once more at the end, so a change
        /// made by the last step still counts. The each callback runs only while the condition is
        /// unmet, just before the step.
        /// </summary>
        public bool StepUntil(Func<bool> done, float seconds, Action? each = null)
        {
            for (var t = 0f; t < seconds; t += 0.02f)
            {
                if (done())
                {
                    return true;
                }
                each?.Invoke();
                Fx.Step(0.02f);
            }
            return done();
        }

        public void Dispose() => Fx.Dispose();
    }

    [Theory]
    [MemberData(nameof(HeroSkills))]
    public void A_hero_skill_cast_from_its_button_ends_once_and_the_button_is_ready_after_its_cooldown(string id)
    {
        using var scene = new Scene();
        scene.Pick(id);
        var button = scene.Director.FirstButton!;
        scene.Tap(Key.Digit1);
        Assert.True(button.IsActive, "the press cast nothing");
        var skill = button.ActiveSkill!;
        var finishes = 0;
        skill.OnFinished += () => finishes++;
        // The handler is attached after the cast, so a skill that finished during the tap has
        // already raised its event. It is counted by hand here, or an instant skill would end with
        // 0 finishes instead of 1.
        if (skill.IsFinished)
        {
            finishes++;
        }
        // The one-shot bonus waits for the hero's next attack: the player draws and lets go.
        scene.Shoot();
        Assert.True(scene.StepUntil(() => !button.IsActive, 60f), "the button never came back");
        // Waiting for the button covers the cooldown as well, so a second finish raised during it
        // would be caught.
        Assert.Equal(1, finishes);
        Assert.Equal(1f, Engine.Loop.Time.TimeScale);
    }

    [Fact]
    public void The_enemy_skills_are_cast_by_the_wizard_and_the_generator_deploys()
    {
        using var scene = new Scene();
        for (var i = 0; i < SkillsSceneDirector.Count && scene.Director.IsHeroSkill; i++)
        {
            scene.Tap(Key.Right);
        }
        var wizard = scene.Director.EnemyWizard!;
        var cast = new List<string>();
        // Ends when the selection wraps from the last enemy skill round to a hero skill, so each
        // enemy entry is visited once.
        while (!scene.Director.IsHeroSkill)
        {
            var before = wizard.GetComponentsInChildren<Skills.Skill>(true).Count;
            scene.Tap(Key.Space);
            scene.Fx.Step(0.4f);
            // A cast shows either as a new skill under the wizard or, for the generator, as a
            // shield on the one being carried.
            if (wizard.GetComponentsInChildren<Skills.Skill>(true).Count > before || scene.Director.CarriedGenerator?.Shield is not null)
            {
                cast.Add(scene.Director.Label!.Text);
            }
            scene.Tap(Key.Right);
        }
        // The list minus the hero ids leaves the enemy entries, so one that cast nothing makes the
        // count fall short.
        Assert.Equal(SkillsSceneDirector.Count - HeroSkillTemplates.Ids.Length, cast.Count);
        Assert.NotNull(scene.Director.CarriedGenerator!.Shield);
        Assert.Contains(wizard.GetComponentsInChildren<Skills.EnergyShieldPart>(true), p => p.IsActive);
    }

    // The scene's ice source: the wizard's ice orbs freeze the hero, and the wizard's meteors then come down on it.
    [Fact]
    public void The_wizards_ice_orbs_freeze_the_hero_and_its_meteors_fall_on_the_frozen_hero()
    {
        using var scene = new Scene();
        var ice = SkillsSceneDirector.IndexOfEnemySkill("SKILLS_SCENE_ENEMY_ICE_ORB");
        while (scene.Director.Index != ice)
        {
            // Moving left from the starting hero skill wraps to the end of the list, where the
            // enemy skills stand.
            scene.Tap(Key.Left);
        }
        var hero = scene.Hero!;
        scene.Tap(Key.Space);
        Assert.True(scene.StepUntil(() => hero.IsFrozen, 4f), "the orbs never froze the hero");

        // The meteors are expected directly after the ice orbs in the list, so one step right
        // selects them.
        scene.Tap(Key.Right);
        // Read once the hero is frozen, so damage the orbs did before this point is not credited
        // to the meteor.
        var health = hero.HP.Value;
        scene.Tap(Key.Space);

        Varnhold.Weapons.Projectile? meteor = null;
        Assert.True(scene.StepUntil(() => (meteor = SceneManager.FindAllOfType<Varnhold.Weapons.Projectile>()
            .Find(p => p.SceneObject.Name.StartsWith("Meteor", StringComparison.Ordinal))) is not null, 1f), "no meteor came");
        // More than ten units above the hero at first sight shows that it falls instead of being
        // thrown from the wizard's side.
        Assert.True(meteor!.Transform.Position.Y > hero.Transform.Position.Y + 10f, "the meteor did not come from the sky");
        var last = meteor.Transform.Position;
        // The callback keeps the position from just before each step, so last holds where the
        // meteor was right before it vanished.
        Assert.True(scene.StepUntil(() => !meteor.IsAlive(), 4f, () => last = meteor.Transform.Position), "the meteor never came down");
        // It came down on the hero, wherever it started.
        Assert.True(Vector3.Distance(last, hero.Transform.Position) < 4f, "the meteor came down at " + last);
        Assert.True(hero.HP.Value < health, "the meteor spared the frozen hero");
    }
}
