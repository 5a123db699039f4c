using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Characters;

/// <summary>
/// The pooled blood of hits: a spray of drops along the hit for regular hits, a bigger splash with a ring for
/// critical ones and a drip where a spear sticks. The hit collider colours them; these are the shapes.
/// </summary>
public static class BloodTemplates
{
    private static readonly Color _blood = new(0.72f, 0.04f, 0.07f, 1f);

    public static BloodPool Build(BloodPool pool)
    {
        pool.BloodRegularTemplate = Regular();
        pool.BloodCriticalTemplate = Critical();
        pool.BloodSpearTemplate = Spear();
        return pool;
    }

    public static BloodPoolItem Regular()
    {
        var root = SceneObject.CreateTemplate("BloodRegular");
        var drops = Spray(root, "Drops", 16, MinMaxValue.Between(2f, 5f), MinMaxValue.Between(0.14f, 0.3f), 35f);
        Spray(root, "Mist", 6, MinMaxValue.Between(0.8f, 2f), MinMaxValue.Between(0.4f, 0.7f), 60f).StartLifetime =
            MinMaxValue.Between(0.2f, 0.35f);
        return Item(root, drops);
    }

    public static BloodPoolItem Critical()
    {
        var root = SceneObject.CreateTemplate("BloodCritical");
        var drops = Spray(root, "Drops", 30, MinMaxValue.Between(3f, 7f), MinMaxValue.Between(0.18f, 0.4f), 45f);
        var ring = Spray(root, "Splash", 1, 0f, 1.8f, 0f);
        ring.Sprite = EffectArt.Ring;
        ring.StartLifetime = 0.3f;
        ring.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.3f, 1f, 1f);
        return Item(root, drops);
    }

    public static BloodPoolItem Spear()
    {
        var root = SceneObject.CreateTemplate("BloodSpear");
        var drip = Spray(root, "Drip", 8, MinMaxValue.Between(0.3f, 1.2f), MinMaxValue.Between(0.12f, 0.22f), 10f);
        drip.StartLifetime = MinMaxValue.Between(0.6f, 1f);
        drip.Bursts.Add(new ParticleBurst(0.25f, 4));
        drip.Duration = 1f;
        return Item(root, drip);
    }

    private static BloodPoolItem Item(SceneObject root, ParticleSystem driver)
    {
        var item = root.AddComponent<BloodPoolItem>();
        item.Particles.Add(driver);
        foreach (var ps in root.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (ps != driver)
            {
                item.Particles.Add(ps);
            }
        }
        return item;
    }

    /// <summary>A one-shot cone of drops pointing up the object (the hit turns the item's up along the flight), falling.</summary>
    private static ParticleSystem Spray(SceneObject root, string name, int count, MinMaxValue speed, MinMaxValue size, float angle)
    {
        var ps = ParticleKit.Burst(root, name, count, EffectArt.Glow, _blood, speed, MinMaxValue.Between(0.45f, 0.8f), size, 1.4f);
        ps.Shape.Kind = ParticleShapeKind.Cone;
        ps.Shape.Angle = angle;
        ps.PlayOnCreate = false;
        ps.StopAction = ParticleStopAction.None;
        ps.ColorOverLifetime = ParticleKit.Fade(Color.White, new Color(0.6f, 0.6f, 0.6f, 1f));
        return ps;
    }
}
