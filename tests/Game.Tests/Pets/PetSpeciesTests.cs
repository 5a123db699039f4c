/*
 * Checks the pets one species at a time: their tricks and sounds, when they attack, what their
 * breath does, and how they appear, rest and leave. Each test adds a pet to the fixture's owner,
 * steps time in small slices and watches public events, counters or transforms. The fixture starts
 * in battle; tests about the menu dispose it and build another with battle set to false before
 * adding a pet. Attacks that depend on the owner are set off by raising the owner's attack event,
 * and a volley is noticed through the shooter's OnAttack.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Pets;

public sealed class PetSpeciesTests : IDisposable
{
    /// <summary>
    /// Replaced by tests that need the menu; the old one is disposed first, and Dispose releases
    /// the one held last.
    /// </summary>
    private PetFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_pets_tricks_make_their_body_sounds_on_the_menu_and_none_in_battle(bool battle, bool heard)
    {
        _fx.Dispose();
        _fx = new PetFixture(battle);
        // Set up after the fixture has been swapped and before the cat is added, so the sounds
        // belong to the world the cat plays in.
        Varnhold.Content.Sounds.SoundsAuthoring.Fill(new SceneObject("SoundManager").AddComponent<Varnhold.Core.Sound.SoundManager>()).InitManager();
        var cat = _fx.Pet<PetCat>("PetCat");
        Assert.NotEmpty(cat.PetSounds);
        var clips = new HashSet<Varnhold.Engine.Audio.AudioClip>();
        foreach (var sound in cat.PetSounds)
        {
            // Pools the clips of all the cat's sounds, so any one of them playing counts as heard
            // and other sounds do not.
            clips.UnionWith(sound!.AudioClips);
        }
        // Its tricks of its own, one after another, for half a minute: a hop lands, a twirl swishes.
        var played = _fx.StepUntil(() => Varnhold.Core.Sound.SoundManager.SourcePool.Exists(s => s.IsPlaying && s.Clip is { } c && clips.Contains(c)), 30f);
        Assert.Equal(heard, played);
    }

    [Fact]
    public void The_barkling_never_fights_but_plays_a_trick_on_its_own_and_on_a_tap_in_the_menu()
    {
        var enemy = PetFixture.Enemy(new Vector3(2f, 0f, 0f));
        var barkling = _fx.Pet<PetBarkling>("PetBarkling");
        var hurt = 0;
        enemy.Events!.OnDamaged += (_, _, _, _, _) => hurt++;
        _fx.Step(12f);
        Assert.Equal(0, hurt);
        // Neither attack component is present, so the unhurt enemy is not just a matter of a long
        // cooldown.
        Assert.Null(barkling.GetComponent<ShooterPet>());
        Assert.Null(barkling.GetComponent<MeleePet>());

        _fx.Dispose();
        _fx = new PetFixture(battle: false);
        var tricks = _fx.Pet<PetBarkling>("PetBarkling").GetComponent<PetTricks>()!;
        // Taps are for menus: allowed from the first frame; a trick blocks them until it has played.
        _fx.Step(0.1f);
        Assert.True(tricks.CanPlayTrickOnClick);
        // A trick in progress is recognised by taps being refused. The half second over the 10 s
        // named in the message is slack.
        Assert.True(_fx.StepUntil(() => !tricks.CanPlayTrickOnClick, 10.5f), "no trick of its own within 10 s");
        Assert.True(_fx.StepUntil(() => tricks.CanPlayTrickOnClick, 2f), "the trick never ended");
        // The tap comes only after the pet's own trick has ended, so the refusal checked next is
        // due to this one.
        tricks.PlayTrick();
        _fx.Step(0.2f);
        Assert.False(tricks.CanPlayTrickOnClick);
    }

    // Tapped again and again on the menu until it has shown every trick it knows: the pet stays on its feet throughout.
    [Theory]
    [InlineData("PetBarkling")]
    [InlineData("PetCat")]
    public void A_pet_s_tricks_never_turn_it_upside_down(string id)
    {
        _fx.Dispose();
        _fx = new PetFixture(battle: false);
        var pet = id == "PetCat" ? (Pet)_fx.Pet<PetCat>(id) : _fx.Pet<PetBarkling>(id);
        var tricks = pet.GetComponent<PetTricks>()!;
        var animator = pet.GetComponent<Varnhold.Engine.Animation.Animator>()!;
        var body = pet.Transform.GetChild(0);
        var seen = new HashSet<int>();
        var lowest = 1f;
        // Stops as soon as every trick has been seen; the limit of 60 taps keeps a trick that
        // never comes up from looping forever, and the count compared after the loop then fails.
        for (var tap = 0; tap < 60 && seen.Count < tricks.TrickCount; tap++)
        {
            _fx.StepUntil(() => tricks.CanPlayTrickOnClick, 3f);
            tricks.PlayTrick();
            // Read before the next step, while the index is still the one this tap has just set.
            seen.Add(animator.GetInteger(PetTricks.Animator_TrickIndex));
            // Samples the pose every 0.02 s for 1.2 s, so a brief tumble in the middle of a trick
            // is caught as well as a bad final pose.
            for (var t = 0f; t < 1.2f; t += 0.02f)
            {
                _fx.Step(0.02f);
                // How far the body's up points upwards: 1 standing, below 0 on its back.
                lowest = MathF.Min(lowest, Vector3.Transform(Vector3.UnitY, body.Rotation).Y);
            }
        }
        Assert.Equal(tricks.TrickCount, seen.Count);
        // The value is the cosine of the tilt, so 0.5 stands for 60 degrees: leaning 30 degrees
        // gives about 0.87 and passes, lying flat gives 0 and fails.
        Assert.True(lowest > 0.5f, id + " tipped over to " + lowest);
    }

    [Fact]
    public void The_chicken_shoots_at_once_then_every_cooldown()
    {
        PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var shooter = _fx.Pet<PetChicken>("PetChicken").GetComponent<ShooterPet>()!;
        var t = 0f;
        var at = new List<float>();
        // The handler reads the loop's own t at the moment of the shot. As t advances only after a
        // step, a shot during the first step is noted at 0.
        shooter.OnAttack += () => at.Add(t);
        for (; t < 6f; t += 0.02f)
        {
            _fx.Step(0.02f);
        }
        Assert.True(at.Count >= 2, "attacks at " + string.Join(", ", at));
        Assert.True(at[0] < 0.1f, "the first shot waited " + at[0]);
        // Each later volley waits the cooldown after the one before has been released.
        Assert.InRange(at[1] - at[0], shooter.Cooldown, shooter.Cooldown + 0.6f);
    }

    [Fact]
    public void A_shot_readied_while_the_chicken_is_still_appearing_is_the_size_of_its_seed()
    {
        PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var chicken = _fx.Pet<PetChicken>("PetChicken");
        var shooter = chicken.GetComponent<ShooterPet>()!;
        // The seed is the projectile the shooter copies its size from, measured before any step
        // has run.
        var seed = shooter.Projectiles[0].Transform.LocalScale.X;
        Projectile? first = null;
        for (var t = 0f; t < 1f && first is null; t += 0.02f)
        {
            _fx.Step(0.02f);
            first = shooter.CreatedProjectiles.Count > 0 ? shooter.CreatedProjectiles[0] : null;
        }
        Assert.NotNull(first);
        // Guards the test itself: a shot made after the pet had grown to full size would pass the
        // size check without showing anything.
        Assert.True(chicken.IsAppearing, "the first shot came after the chicken had appeared; the case is not shown");
        Assert.True(_fx.StepUntil(() => !chicken.IsAppearing, 1f));
        // Measured once the pet is fully grown, when a wrong scale taken over from the small pet
        // would show. The absolute value allows for a mirrored pet, and a seed of 0.4 accepts 0.2
        // to 0.8.
        Assert.InRange(Math.Abs(first.Transform.LossyScale.X), seed * 0.5f, seed * 2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_monkey_throws_one_cooldown_into_a_battle_and_never_in_a_menu(bool battle)
    {
        if (!battle)
        {
            _fx.Dispose();
            _fx = new PetFixture(battle: false);
        }
        PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var shooter = _fx.Pet<PetMonkey>("PetMonkey").GetComponent<ShooterPet>()!;
        var attacks = 0;
        shooter.OnAttack += () => attacks++;
        // The three steps end at 0.2 s before the cooldown, 0.4 s after it, and 1 s after twice
        // the cooldown, where 0, 1 and 2 throws are due in battle.
        _fx.Step(shooter.Cooldown - 0.2f);
        Assert.Equal(0, attacks);
        _fx.Step(0.6f);
        Assert.Equal(battle ? 1 : 0, attacks);
        _fx.Step(shooter.Cooldown + 0.6f);
        Assert.Equal(battle ? 2 : 0, attacks);
    }

    // Two breaths on one enemy get past its ice resistance; what freezes then stays frozen a while, long enough to be seen.
    [Fact]
    public void The_ice_whelps_breath_freezes_an_enemy_for_a_while()
    {
        var enemy = PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        // One that outlives the breaths: a frozen corpse says nothing of the freeze.
        enemy.HP.Base += 100000f;
        // Raising the base comes first, so that the refill goes up to the new maximum.
        enemy.HP.RestoreToFull();
        var whelp = _fx.Pet<PetIceWhelp>("PetIceWhelp");
        whelp.ShootPerOwnerAttackCount = 1;
        _fx.Step(0.1f);
        var frozenFor = 0f;
        var longest = 0f;
        // Up to 12 breaths, 1.5 s apart, ending early once a freeze has lasted a full second.
        for (var n = 0; n < 12 && longest < 1f; n++)
        {
            _fx.Owner.Events!.EventOnAttackInvoke();
            for (var t = 0f; t < 1.5f; t += 0.02f)
            {
                _fx.Step(0.02f);
                // Measures one unbroken freeze: a thaw or a death sets it back to 0, so short
                // freezes do not add up. It runs on across the owner's attacks.
                frozenFor = enemy.IsFrozen && !enemy.IsDead ? frozenFor + 0.02f : 0f;
                longest = MathF.Max(longest, frozenFor);
            }
        }
        Assert.True(longest >= 1f, "frozen at most " + longest + " s");
    }

    /// <summary>
    /// The last array lists the owner's attacks that a volley follows. A setting of 0 means the
    /// whelp never breathes.
    /// </summary>
    [Theory]
    [InlineData("PetFireWhelp", 3, new[] { 3, 6 })]
    [InlineData("PetIceWhelp", 1, new[] { 1, 2, 3 })]
    [InlineData("PetFireWhelp", 0, new int[0])]
    public void A_whelp_breathes_on_every_nth_attack_of_its_owner_and_loses_those_made_while_it_waits(string id, int every, int[] volleysAt)
    {
        PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var whelp = id == "PetFireWhelp" ? (Pet)_fx.Pet<PetFireWhelp>(id) : _fx.Pet<PetIceWhelp>(id);
        // Set by name because the variable is typed as the base Pet. The compiler does not check
        // the name, so renaming the field breaks this line only when the test runs.
        whelp.GetType().GetField("ShootPerOwnerAttackCount")!.SetValue(whelp, every);
        var shooter = whelp.GetComponent<ShooterPet>()!;
        var attacks = 0;
        shooter.OnAttack += () => attacks++;
        _fx.Step(0.1f);
        var volleys = new List<int>();
        // Eight attacks leave room for two rounds of three; the settings 0 and 1 need only three
        // attacks.
        for (var n = 1; n <= 8 && (every > 1 || n <= 3); n++)
        {
            _fx.Owner.Events!.EventOnAttackInvoke();
            if (every > 1 && n == 3)
            {
                // Made while the volley is still to come: counted to no effect.
                _fx.Owner.Events.EventOnAttackInvoke();
            }
            // Taken after the attacks are raised, so a volley is credited to attack n only if it
            // is released during the second that follows.
            var before = attacks;
            _fx.Step(1f);
            if (attacks > before)
            {
                volleys.Add(n);
            }
        }
        Assert.Equal(volleysAt, volleys.ToArray());

        // A whelp that is gone no longer listens to its former owner.
        var events = _fx.Owner.Events!;
        SceneObject.Destroy(whelp.SceneObject);
        _fx.Step(0.1f);
        for (var n = 0; n < 3; n++)
        {
            events.EventOnAttackInvoke();
        }
        _fx.Step(1f);
        // The total must still equal the volleys seen before the whelp was destroyed.
        Assert.Equal(volleysAt.Length, attacks);
    }

    [Fact]
    public void In_battle_a_pet_grows_in_behind_its_puff_and_leaves_with_one_when_its_owner_dies()
    {
        var pet = _fx.Pet<PetChicken>("PetChicken");
        // Taken before the first step, while the pet still has its full size; the growth has to
        // end at exactly this.
        var size = pet.Transform.LocalScale;
        _fx.Step(0.1f);
        Assert.True(pet.Transform.LocalScale.X < 0.05f, "the pet did not start small");
        _fx.Step(0.2f);
        Assert.Equal(size, pet.Transform.LocalScale);

        // Counted just before the death, so the puff of the pet's arrival cannot be mistaken for
        // the one it leaves with.
        var puffs = SceneManager.FindAllOfType<Engine.Rendering.ParticleSystem>().Count;
        var head = _fx.Owner.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;
        head.TakeDamage(new DamageInfo { Damage = 1e6f, Position = head.Transform.Position });
        Assert.True(_fx.Owner.IsDead);
        _fx.Step(0.2f);
        Assert.False(pet.IsAlive());
        Assert.True(SceneManager.FindAllOfType<Engine.Rendering.ParticleSystem>().Count > puffs, "no leaving puff");
    }

    [Fact]
    public void A_pet_cooldown_counts_real_time_and_waits_while_the_pet_is_hidden()
    {
        var pet = _fx.Pet<PetBarkling>("PetBarkling");
        var done = 0;
        // At half speed the visible steps of 0.5 s and 0.6 s make 1.1 s of real time, enough for
        // the 1 s cooldown, but only 0.55 s of game time, which would not be.
        Engine.Loop.Time.TimeScale = 0.5f;
        try
        {
            pet.StartCoolDown(1f, () => done++);
            _fx.Step(0.5f);
            pet.SceneObject.SetActive(false);
            _fx.Step(2f);
            // Had the 2 hidden seconds counted, the cooldown would be long over by now.
            Assert.Equal(0, done);
            pet.SceneObject.SetActive(true);
            _fx.Step(0.6f);
            Assert.Equal(1, done);
        }
        finally
        {
            // The time scale is static, so it is restored even when an assert fails, or later
            // tests would run at half speed.
            Engine.Loop.Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void A_shocked_owner_blinks_black_and_its_pet_keeps_its_colours()
    {
        var pet = _fx.Pet<PetBarkling>("PetBarkling");
        var body = pet.GetComponentInChildren<Engine.Rendering.SpriteRenderer>()!;
        var petColor = body.Color;
        var head = _fx.Owner.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;
        var headSprite = head.GetComponentInChildren<Engine.Rendering.SpriteRenderer>()!;
        _fx.Step(0.3f);
        head.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Lightning, Position = head.Transform.Position });
        // The wait returns on the very step the head is dark, so the pet's colour is compared
        // during the blink and not after it.
        Assert.True(_fx.StepUntil(() => headSprite.Color.R == 0f && headSprite.Color.G == 0f, 1f), "the owner never blinked");
        Assert.Equal(petColor, body.Color);
    }
}
