using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Skills;

/// <summary>The hero's blasting skills: the homing volley, the chain of ground blasts and the fractured pillar.</summary>
public static class BlastSkillTemplates
{
    /// <summary>Three orbs of light leave the hero at once, each after another enemy in view.</summary>
    public static SkillHomingProjectiles HomingVolley(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillHomingProjectiles
        {
            ProjectileCount = 3,
            TargetSelection = SkillHomingProjectiles.TargetSelectionInfo.Closest,
            CountsAsShot = true,
            DestroyOnFinish = true,
            SoundEvent = ProjectileSkillSounds.GrowIn,
        });
        o.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var orb = BlastTemplates.Fireball<HomingProjectile>(id + "Orb", Palette.Mana, 0.6f);
        orb.Type = DamageType.Lightning;
        orb.DamageCoefficient = 1.2f;
        orb.Speed = 22f;
        orb.Amplitude = 4f;
        orb.Frequency = 5f;
        orb.RandomMultiplier = 0.8f;
        orb.TargetType = HomingProjectile.TargetingType.Bodypart;
        skill.Projectile = orb;
        return skill;
    }

    /// <summary>A chain of ground blasts runs from the hero across the field, striking each enemy on its way once.</summary>
    public static SkillGroundExplosions GroundExplosions(string id, bool reachPlayer = false)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillGroundExplosions
        {
            StartDistance = 2f,
            Step = 3f,
            Interval = 0.12f,
            ReachPlayer = reachPlayer,
            MaxExplosionsCount = reachPlayer ? 6 : 0,
            Audio = BehaviourSounds.Blast,
            Cooldown = 8f,
            DamageInfo = new DamageInfo { Type = DamageType.Fire, DamageCoefficient = 1.5f, IsExplosion = true, SpawnBlood = false },
        });
        var fire = BlastTemplates.Burst(id + "Fire", Palette.Gold, Palette.Fire, 1f);
        var dust = BlastTemplates.Burst(id + "Dust", Palette.Fire, Palette.StoneDark, 0.9f);
        skill.Explosions =
        [
            SceneObject.Instantiate(fire, o.Transform),
            SceneObject.Instantiate(dust, o.Transform),
        ];
        return skill;
    }
}
