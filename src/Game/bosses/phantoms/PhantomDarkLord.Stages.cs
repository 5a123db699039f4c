/*
 * Chains the boss's stages, each handing the next on as a callback. Damage starts Stage1, Stage6
 * and Stage9; the ones between follow from a finished skill, a cast or the death of a summoned
 * minion. Stage4 and Stage7 refill the health and raise _healthResetCount, which decides the
 * threshold OnDamaged heeds next. The two enable flags hold Stage6 and Stage9 back until the great
 * skill before them has been cast.
 */
using Varnhold.Core.Extensions;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>The dark lord's nine chained stages and the fade of its evasion.</summary>
public partial class PhantomDarkLord
{
    public const float FADE_TIME = 0.5f;
    public const float FADED_ALPHA = 0.6f;

    private void Enter(int stage) => Stages.Add(stage);

    public void Stage1()
    {
        Enter(1);
        if (BossCasts.Bind(this, SkillShadowPower) is not { } evade)
        {
            Stage2();
            return;
        }
        _skillEvade = evade;
        // These two handlers stay attached, so later evasions fade the body as well.
        evade.OnInvoked += () => Fade(FADED_ALPHA, ColorA, ColorB);
        evade.OnFinished += () => Fade(1f, ColorB, ColorA);
        Action? stage2 = null;
        stage2 = () =>
        {
            // Without this, the end of each later evasion would start Stage2 again.
            evade.OnFinished -= stage2;
            Stage2();
        };
        evade.OnFinished += stage2;
        evade.InvokeSkill();
    }

    private void Stage2()
    {
        Enter(2);
        BossTimers.After(this, Stage2Delay, () => UseSkillMegaBall(Stage3));
    }

    private void Stage3()
    {
        Enter(3);
        // The wait before the summon must run while the lord is inactive, because Disappear
        // switches its object off right after this callback.
        BossTimers.After(this, Stage3Delay, () => Disappear(() =>
            BossTimers.AfterEvenInactive(this, SUMMON_DELAY, () => SummonSkeletonKing(Stage3CharacterSO, null, Stage4))));
    }

    private void Stage4()
    {
        Enter(4);
        Appear(Stage4Delay, () =>
        {
            HP.RestoreToFull();
            // Only from here on does the sixth stage's threshold count; until now OnDamaged heeded
            // the first alone.
            _healthResetCount = 1;
            Stage5();
        });
    }

    private void Stage5()
    {
        Enter(5);
        BossTimers.After(this, Stage5Delay, () => UseSkillFireballWall(() => _sixthStageEnabled = true));
    }

    public void Stage6()
    {
        // A strong hit can pass the threshold before the fireball wall has been cast; the retry
        // keeps that crossing from being lost.
        if (!_sixthStageEnabled)
        {
            BossTimers.After(this, RETRY_DELAY, Stage6);
            return;
        }
        Enter(6);
        Disappear(() => BossTimers.AfterEvenInactive(this, SUMMON_DELAY, () => SummonSkeletonKing(Stage6CharacterSO, null, Stage7)));
    }

    private void Stage7()
    {
        Enter(7);
        Appear(Stage7Delay, () =>
        {
            HP.RestoreToFull();
            _healthResetCount = 2;
            Stage8();
        });
    }

    private void Stage8()
    {
        Enter(8);
        BossTimers.After(this, Stage8Delay, () => UseSkillWaveFireballs(() => _ninthStageEnabled = true));
    }

    public void Stage9()
    {
        if (!_ninthStageEnabled)
        {
            BossTimers.After(this, RETRY_DELAY, Stage9);
            return;
        }
        Enter(9);
        // The last minion's death leads to Die instead of a return.
        Disappear(() => BossTimers.AfterEvenInactive(this, SUMMON_DELAY, () => SummonSkeletonKing(Stage9CharacterSO, null, Die)));
    }

    // The body and its effects drift towards the shadow's tint, or back.
    private void Fade(float alpha, Gradient? from, Gradient? to)
    {
        var groups = GetComponent<SpriteGroups>();
        var start = groups?.Groups is { Count: > 0 } list ? list[0].Color : Color.White;
        var target = start.WithAlpha(alpha);
        // Alpha moves from its present value to the target in half a second: fading from 1 to 0.6,
        // it stands at 0.8 when v is 0.5. The link pauses the fade while the lord is hidden.
        Tweens.Value(0f, 1f, FADE_TIME, v =>
        {
            if (from is not null && to is not null)
            {
                var gradient = TexturesExtensions.Lerp(from, to, v);
                for (var i = 0; i < Particles.Length; i++)
                {
                    if (Particles[i] is { } ps)
                    {
                        ps.ColorOverLifetime = gradient;
                    }
                }
            }
            groups?.SetColor(0, Color.Lerp(start, target, Math.Clamp(v, 0f, 1f)));
        }).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
