/*
 * Checks two pets that leave their place in the holder and come back: a hound that fetches coins,
 * and a jelly that moves onto the owner's head while no helmet is there. The hound is started by a
 * direct call to Hunt and reports through a callback. The jelly reacts to the owner's equipment
 * event and to a helmet being dropped, so Dress has to prepare the head and the holder before it
 * is spawned. Positions, parents and colours are then read between simulated steps.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Templates.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;

namespace Varnhold.Game.Tests.Pets;

public sealed class PetHoundAndJellyTests : IDisposable
{
    private readonly PetFixture _fx = new();

    /// <summary>
    /// Resets the engine-wide time scale first, because a failure in the half-time test would
    /// otherwise leave it at 0.5 for whatever runs next.
    /// </summary>
    public void Dispose()
    {
        Engine.Loop.Time.TimeScale = 1f;
        _fx.Dispose();
    }

    /// <summary>
    /// A coin needs a trigger collider to be noticed without blocking anyone; here it has a radius
    /// of 0.4 around the given point.
    /// </summary>
    private static Collectable Coin(Vector3 at)
    {
        var o = new SceneObject("Coin");
        o.Transform.Position = at;
        o.AddComponent(new CircleCollider2D { Radius = 0.4f, IsTrigger = true });
        return o.AddComponent<Collectable>();
    }

    [Fact]
    public void The_hound_runs_to_the_farthest_coin_picks_up_those_on_its_way_and_is_back_once()
    {
        var dog = _fx.Pet<PetHuntingDog>("PetHuntingDog");
        _fx.Step(0.4f);
        var done = 0;
        // With no coin about, the hunt has nothing to do and must call back before returning, so
        // that its caller is not left waiting.
        dog.Hunt(() => done++);
        Assert.Equal(1, done);

        // Measured after the dog has settled; the return is compared with this point.
        var home = dog.Transform.Position;
        var line = home + new Vector3(0f, 0.5f, 0f);
        // The coins lie 2, 5 and 9 units ahead on one line, so running to the last one passes the
        // other two. The fourth hangs four units above the line and must be left alone.
        Collectable[] onTheWay = [Coin(line + new Vector3(2f, 0f, 0f)), Coin(line + new Vector3(5f, 0f, 0f)), Coin(line + new Vector3(9f, 0f, 0f))];
        var aside = Coin(line + new Vector3(4f, 4f, 0f));
        _fx.Step(0.1f);
        done = 0;
        dog.Hunt(() => done++);
        // Checked without a step in between: the hound leaves the holder as soon as the hunt
        // begins.
        Assert.NotEqual(_fx.Holder, dog.Transform.Parent);
        Assert.True(_fx.StepUntil(() => done > 0, 5f), "the hound never came back");
        // One more second after the return, to catch a callback that would come twice.
        _fx.Step(1f);
        Assert.Equal(1, done);
        foreach (var coin in onTheWay)
        {
            Assert.False(coin.IsAlive(), "a coin on its way was left");
        }
        Assert.True(aside.IsAlive() && !aside.IsCollected);
        Assert.Equal(_fx.Holder, dog.Transform.Parent);
        Assert.Equal(Quaternion.Identity, dog.Transform.LocalRotation);
        Assert.True(Vector3.Distance(home, dog.Transform.Position) < 0.05f);
    }

    // The hero's head carries the point a helmet is put on, and the pet holder is the equipment's.
    private Equipment Dress()
    {
        var equipment = _fx.Owner.Equipment!;
        var head = _fx.Owner.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;
        equipment.HeadArmor = new SceneObject("(Head_Armor)", head.Transform).Transform;
        equipment.PetHolder = _fx.Holder;
        return equipment;
    }

    /// <summary>
    /// Raising the equipped event after spawning matters: it is how the change reaches the jelly.
    /// </summary>
    private HelmetController PutOnHelmet(Equipment equipment)
    {
        var helmet = equipment.SpawnTemplate(equipment.HeadArmor, HelmetTemplates.IronCap(1f), true)!.GetComponent<HelmetController>()!;
        _fx.Owner.Events!.EventOnEquippedInvoke();
        return helmet;
    }

    [Fact]
    public void The_jelly_sits_on_a_bare_head_goes_back_when_a_helmet_is_put_on_and_leaves_with_the_holder()
    {
        var equipment = Dress();
        var jelly = _fx.Pet<PetJellyEye>("PetJellyEye");
        // The jelly does not jump up at once; after 1.4 seconds it must still be a pet, and after
        // that it gets up to eight more for reaching the head.
        _fx.Step(1.4f);
        Assert.False(jelly.IsEquipped);
        Assert.True(_fx.StepUntil(() => jelly.IsOnHead, 8f), "the jelly never reached the head");
        Assert.True(jelly.IsEquipped);
        // It hangs beside the helmet's mounting point, under the same parent, and not inside it.
        Assert.Equal(equipment.HeadArmor!.Parent, jelly.Transform.Parent);
        Assert.True(jelly.Collider!.ActiveSelf);

        PutOnHelmet(equipment);
        // The event alone takes the jelly off, within the same call: its collider goes dark and
        // its parent is the holder again, while the flight back takes further frames.
        Assert.False(jelly.IsEquipped);
        Assert.False(jelly.Collider.ActiveSelf);
        Assert.Equal(_fx.Holder, jelly.Transform.Parent);
        var start = PetFixtureStart();
        Assert.True(_fx.StepUntil(() => Vector3.Distance(jelly.Transform.LocalPosition, start) < 0.01f, 6f), "the jelly never got back");
        Assert.Null(_fx.Holder.Find(PetJellyEye.MARKER));

        // Knocked off, the helmet is replaced by the jelly again; a new pet clears the holder and the jelly with it.
        equipment.HeadArmor.SceneObject.GetComponentInChildren<HelmetController>()!.Drop();
        Assert.True(_fx.StepUntil(() => jelly.IsOnHead, 10f), "the jelly did not replace the lost helmet");
        _fx.Holder.Clear();
        _fx.Step(0.1f);
        Assert.False(jelly.IsAlive());
    }

    /// <summary>
    /// The resting place is read from a newly built template, since the spawned jelly has already
    /// moved away from it.
    /// </summary>
    private static Vector3 PetFixtureStart() => Varnhold.Content.Templates.Pets.PetTemplates.Build("PetJellyEye").Transform.LocalPosition;

    [Fact]
    public void A_helmet_seen_on_many_equipment_changes_is_listened_to_once()
    {
        var equipment = Dress();
        var helmet = PutOnHelmet(equipment);
        var jelly = _fx.Pet<PetJellyEye>("PetJellyEye");
        _fx.Step(0.2f);
        // The same helmet is announced three more times. Each announcement must not add another
        // listener to its drop.
        for (var i = 0; i < 3; i++)
        {
            _fx.Owner.Events!.EventOnEquippedInvoke();
        }
        helmet.Drop();
        _fx.Step(0.5f);
        // A new helmet before the jelly sets off: it stays a pet. Were the old helmet heard three times, two
        // forgotten waits would still send it up.
        PutOnHelmet(equipment);
        _fx.Step(4f);
        Assert.False(jelly.IsEquipped);
        Assert.Equal(_fx.Holder, jelly.Transform.Parent);
    }

    [Fact]
    public void At_half_time_the_flight_to_the_head_takes_twice_the_frames_not_four_times()
    {
        // Counts the frames of 0.02 seconds a fresh jelly needs to reach the bare head at the
        // given time scale. The limit of 5000 ends the loop if it never arrives.
        int FramesToHead(float scale)
        {
            var jelly = _fx.Pet<PetJellyEye>("PetJellyEye");
            _fx.Step(0.1f);
            Engine.Loop.Time.TimeScale = scale;
            var frames = 0;
            while (!jelly.IsOnHead && frames < 5000)
            {
                _fx.Step(0.02f);
                frames++;
            }
            Engine.Loop.Time.TimeScale = 1f;
            // The head has to be free again before the next run, and the step after this lets the
            // removal take effect.
            SceneObject.Destroy(jelly.SceneObject);
            _fx.Step(0.1f);
            return frames;
        }

        Dress();
        var full = FramesToHead(1f);
        var half = FramesToHead(0.5f);
        // If the flight takes 200 frames at full speed, half speed may take 370 to 430. Applying
        // the scale twice would give about 800. The cast keeps the division from dropping the
        // fraction.
        Assert.InRange(half / (float)full, 1.85f, 2.15f);
    }

    [Fact]
    public void A_lightning_hit_blinks_the_jelly_worn_as_a_helmet_and_spares_it_as_a_pet()
    {
        var equipment = Dress();
        // The helmet goes on before the jelly is spawned, which keeps it in the holder for the
        // first lightning hit.
        var helmet = PutOnHelmet(equipment);
        var jelly = _fx.Pet<PetJellyEye>("PetJellyEye");
        var body = jelly.GetComponentInChildren<SpriteRenderer>()!;
        var head = _fx.Owner.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;
        _fx.Step(0.3f);
        var own = body.Color;
        head.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Lightning, Position = head.Transform.Position });
        _fx.Step(0.4f);
        Assert.Equal(own, body.Color);
        _fx.Step(1.5f);

        helmet.Drop();
        Assert.True(_fx.StepUntil(() => jelly.IsOnHead, 10f));
        head.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Lightning, Position = head.Transform.Position });
        // A blink passes quickly, so the colour is watched frame by frame instead of being checked
        // once after a wait.
        Assert.True(_fx.StepUntil(() => body.Color.R == 0f && body.Color.G == 0f, 1f), "the worn jelly did not blink");
    }
}
