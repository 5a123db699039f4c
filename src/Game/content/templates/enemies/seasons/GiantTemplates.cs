using System.Numerics;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Enemies;
using Varnhold.Enemies.Giants;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The giants: twice a figure's height in stone-grey ink under a fur mantle. The walker is bearded with a studded
/// club and opens with a ground slam or a triple sweep in turn; the runner wears a red war-paint mohawk and a great
/// axe and opens with a leap or a whirl in turn; the brute, in a spiked iron cap with an axe, picks either of the
/// walker's openings at random.
/// </summary>
internal static class GiantTemplates
{
    public const float SCALE = 2.1f;
    public const float WEAPON_SCALE = 0.7f;

    public static readonly Color Skin = new(0.3f, 0.29f, 0.3f);
    public static readonly Color WalkerHue = new(0.55f, 0.42f, 0.26f);
    public static readonly Color RunnerHue = new(0.85f, 0.22f, 0.12f);
    public static readonly Color BruteHue = new(0.42f, 0.5f, 0.3f);

    public static SceneObject Walker()
    {
        var (root, giant) = Figure<StickmanGiantWalker>(GiantEnemies.WALKER, GiantArt.Beard, WalkerHue, Palette.Light(Palette.Bone, 0.2f),
            new Vector3(0.14f, -0.05f, 0f));
        Weapon(root, "Club", GiantArt.Club, 2.3f);
        EnemyKit.Walk(root, 3.2f, false);
        giant.SpecialAttacks.Add(Slam(root));
        giant.SpecialAttacks.Add(Sweep());
        EnemyKit.Animate(root, GiantClips.Walker(GiantEnemies.WALKER));
        return root;
    }

    public static SceneObject Runner()
    {
        var (root, giant) = Figure<StickmanGiantRunner>(GiantEnemies.RUNNER, GiantArt.Mohawk, RunnerHue, RunnerHue, new Vector3(0f, 0.12f, 0f));
        Weapon(root, "GreatAxe", GiantArt.GreatAxe, 2.1f);
        EnemyKit.Walk(root, 3f, true);
        giant.SpecialAttacks.Add(new StickmanGiantInfantry.SpecialAttack
        {
            Name = GiantClips.LEAP_SMASH,
            CustomStopDistance = true,
            StopDistance = 6f,
            DamageCofficient = 2.5f,
            ShowDamage = true,
            ParticleSpawnPoint = EnemyKit.Point(root.Transform, "LeapDust", new Vector3(2.4f, 0f, 0f)),
            ParticleTemplate = Dust(),
        });
        giant.SpecialAttacks.Add(new StickmanGiantInfantry.SpecialAttack
        {
            Name = GiantClips.WHIRL,
            CustomStopDistance = true,
            StopDistance = 2.6f,
            AdditionalAttacks = 1,
            DamageCofficient = 1.4f,
            ShowDamage = true,
        });
        EnemyKit.Animate(root, GiantClips.Runner(GiantEnemies.RUNNER));
        return root;
    }

    public static SceneObject Brute()
    {
        var (root, giant) = Figure<StickmanGiantInfantry>(GiantEnemies.BRUTE, GiantArt.SpikedCap, BruteHue, Color.White, new Vector3(0f, 0.05f, 0f));
        // A close cap: it must not hide the head it sits on.
        root.Transform.Find(StickmanFigure.HEAD + "/Headgear")!.LocalScale = new Vector3(0.62f, 0.62f, 1f);
        Weapon(root, "Axe", GiantArt.GreatAxe, 2.1f);
        EnemyKit.Walk(root, 3.2f, false);
        giant.SpecialAttacks.Add(Slam(root));
        giant.SpecialAttacks.Add(Sweep());
        EnemyKit.Animate(root, GiantClips.Brute(GiantEnemies.BRUTE));
        return root;
    }

    // The slam is worth three blows, shown, and strikes along a line down to the ground in front.
    private static StickmanGiantInfantry.SpecialAttack Slam(SceneObject root) => new()
    {
        Name = GiantClips.GROUND_SLAM,
        CustomStopDistance = true,
        StopDistance = 3.6f,
        DamageCofficient = 3f,
        ShowDamage = true,
        CustomAttackPoint = true,
        AttackStartPoint = EnemyKit.Point(root.Transform, "SlamFrom", new Vector3(0.6f, 2.2f, 0f)),
        AttackEndPoint = EnemyKit.Point(root.Transform, "SlamTo", new Vector3(3.4f, 0.05f, 0f)),
        ParticleSpawnPoint = EnemyKit.Point(root.Transform, "SlamDust", new Vector3(2.6f, 0f, 0f)),
        ParticleTemplate = Dust(),
    };

    // Three wide sweeps, each a little harder than a blow, their numbers hidden.
    private static StickmanGiantInfantry.SpecialAttack Sweep() => new()
    {
        Name = GiantClips.TRIPLE_SWING,
        CustomStopDistance = true,
        StopDistance = 2.8f,
        AdditionalAttacks = 2,
        DamageCofficient = 1.5f,
        ShowDamage = false,
    };

    private static (SceneObject Root, T Giant) Figure<T>(string id, Sprite headgear, Color hue, Color headgearColor, Vector3 headgearAt)
        where T : StickmanGiantInfantry, new()
    {
        var (root, giant) = FighterTemplates.Fighter<T>(id, "Enemy", CharacterKind.Walker, CharacterType.EnemyAI, Skin, headgear, headgearColor,
            headgearAt);
        giant.ID = id;
        giant.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        giant.DoSpecialAttack = true;
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Over the torso, under the arms and the head's gear.
        var mantle = StickmanFigure.Attach(body, "Mantle", GiantArt.Mantle, Palette.Dark(hue, 0.15f), 7, new Vector3(-0.02f, 0.88f, 0f));
        mantle.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        StickmanFigure.Attach(body, "Belt", EnemyArt.Sash, hue, 7, new Vector3(0f, 0.05f, 0f));
        root.AddComponent<Varnhold.Skills.ObstacleUnit>();
        root.AddComponent<SortingGroup>();
        var stomper = root.AddComponent<GiantFootStomper>();
        stomper.WalkSound = GiantSounds.Stomp;
        stomper.StepSkips = 2;
        stomper.WalkShakeForce = 0.08f;
        stomper.WalkShakeStrength = 0.12f;
        return (root, giant);
    }

    private static MeleeWeapon Weapon(SceneObject root, string name, Sprite sprite, float reach)
    {
        var equipment = EnemyKit.Equip(root);
        var weapon = EnemyKit.Melee(equipment.MainHand!, name, sprite, reach);
        weapon.Transform.LocalScale = new Vector3(WEAPON_SCALE, WEAPON_SCALE, 1f);
        var melee = EnemyKit.Blows(root, EnemySounds.HeavySwing);
        melee.CustomAttacks.Add(new MeleeEnemy.AttackType { Name = "Slam", HitSound = GiantSounds.Slam });
        return weapon;
    }

    /// <summary>Dust and stone chips thrown up where a giant's blow meets the ground.</summary>
    public static SceneObject Dust()
    {
        var root = ParticleKit.Root("GiantDust", 1.6f);
        var smoke = ParticleKit.Burst(root, "Dust", 18, EffectArt.Smoke, MinMaxColor.Between(Palette.Stone, Palette.Light(Palette.Wood, 0.5f)),
            MinMaxValue.Between(1.5f, 4f), MinMaxValue.Between(0.6f, 1.2f), MinMaxValue.Between(0.5f, 1.1f), -0.2f, 0.6f);
        smoke.SizeOverLifetime = AnimationCurve.Linear(0f, 0.6f, 1f, 1.4f);
        ParticleKit.Burst(root, "Chips", 12, EffectArt.Shard, MinMaxColor.Between(Palette.StoneDark, Palette.Stone), MinMaxValue.Between(3f, 7f),
            MinMaxValue.Between(0.5f, 0.9f), MinMaxValue.Between(0.1f, 0.22f), 2f, 0.4f).AngularVelocity = MinMaxValue.Between(-540f, 540f);
        return root;
    }
}
