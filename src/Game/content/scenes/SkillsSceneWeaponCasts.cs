using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Content.Scenes;

/// <summary>
/// For the skills scene: the hero casts a skill weapon's skill straight away, as its weapon would at a full charge:
/// the tornado winds up for its duration first, the shadow hit comes fully charged, the bonus arrows leave from three
/// points beside the hand.
/// </summary>
public static class SkillsSceneWeaponCasts
{
    public const string TORNADO = "SKILLS_SCENE_HERO_TORNADO";
    public const string SHADOW_HIT = "SKILLS_SCENE_HERO_SHADOW_HIT";
    public const string BONUS = "SKILLS_SCENE_HERO_BONUS";

    private static readonly Vector3[] _bonusPoints = [new(0f, 0.5f, 0f), new(0f, -0.5f, 0f), new(0f, 1f, 0f)];

    public static bool IsHeroCast(string key) => key is TORNADO or SHADOW_HIT or BONUS;

    public static void Cast(Character? hero, Skill template)
    {
        if (hero is not CharacterShooter { IsDead: false } shooter || Enemies.SkillCasting.Create(hero, template) is not { } skill)
        {
            return;
        }
        var hand = shooter.ShootPoint ?? shooter.Transform;
        skill.Transform.Position = hand.Position;
        switch (skill)
        {
            case SkillTornado tornado:
                Tweens.DelayedCall(tornado.Duration, tornado.InvokeSkill).LinkTo(tornado.SceneObject);
                break;
            case SkillShadowHit hit:
                hit.SetChargeCount(hit.MaxCharges);
                hit.InvokeSkill();
                hit.FinishSkill();
                SceneObject.Destroy(hit.SceneObject);
                break;
            case SkillWeaponBonusProjectiles bonus:
                var points = new Transform[_bonusPoints.Length];
                for (var i = 0; i < points.Length; i++)
                {
                    var point = new SceneObject("BonusPoint" + i);
                    point.Transform.SetParent(hand, false);
                    point.Transform.LocalPosition = _bonusPoints[i];
                    points[i] = point.Transform;
                    SceneObject.Destroy(point, 1f);
                }
                bonus.SetChargeTransforms(points);
                bonus.SetFireCoef(1f);
                bonus.InvokeSkill();
                bonus.FinishSkill();
                SceneObject.Destroy(bonus.SceneObject);
                break;
            default:
                skill.InvokeSkill();
                break;
        }
    }
}
