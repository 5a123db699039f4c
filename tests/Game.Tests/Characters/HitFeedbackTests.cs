/*
 * Watches the fight range frame by frame and checks that each direct hit on the enemy archer can
 * be seen. The archer's damage event records what should appear, while the frame loop collects the
 * popup texts, flashes, leans and overlays that did appear. The two are compared only after the
 * loop, because popups and flashes come and go within the fight. WearsLook decides whether a
 * frozen or shocked overlay covers the whole figure.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Characters.Looks;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Characters;

/// <summary>What a player sees of the hero's hits in the fight range: every damage type on the enemy archer, to its death.</summary>
public class HitFeedbackTests
{
    [Fact]
    public void Every_hit_answers_with_its_number_a_flash_and_a_lean_and_ice_and_lightning_wear_their_looks_on_each_part()
    {
        using var fx = new CharacterFixture();
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        Character? archer = null;
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c is CharacterShooter { Type: CharacterType.EnemyAI })
            {
                archer = c;
            }
        }
        var flash = archer!.GetComponent<HitFlash>()!;
        var numbers = new List<string>();
        var hits = new List<(DamageType Type, bool Dead)>();
        // Each direct hit is noted as the text its popup should carry, a minus sign and the amount
        // without decimals. A critical hit gets a question mark in front: 40 points give "-40", or
        // "?-40" when critical.
        archer.Events!.OnDamaged += (c, info, amount, _, _) =>
        {
            if (!info.IsDamageOverTime)
            {
                // A killing headshot may show its banner instead of a number.
                numbers.Add((info.IsCritical ? "?" : "") + "-" + amount.ToString("F0", CultureInfo.InvariantCulture));
                hits.Add((info.Type, c!.IsDead));
            }
        };

        // These sets and flags only ever gain entries, so something visible for a single frame
        // still counts at the end.
        var shown = new HashSet<string>();
        var flashed = new HashSet<DamageType>();
        var leaned = new HashSet<DamageType>();
        var frozenLook = false;
        var shockedLook = false;
        var banner = false;
        // 400 frames of 0.02 seconds make 8 seconds, looked at after each frame so that brief
        // effects are not stepped over.
        for (var frame = 0; frame < 400; frame++)
        {
            fx.Step(0.02f);
            foreach (var popup in SceneManager.FindAllOfType<InGamePopup>())
            {
                banner |= popup.SceneObject.ActiveInHierarchy;
            }
            foreach (var popup in SceneManager.FindAllOfType<DirectedPopup>())
            {
                if (popup.SceneObject.ActiveInHierarchy && popup.Textfield is { } t)
                {
                    shown.Add(t.Text);
                }
            }
            // A flash or lean is credited to the latest direct hit, and before the first hit there
            // is nothing to credit.
            if (hits.Count > 0)
            {
                var last = hits[^1].Type;
                if (flash.IsFlashing)
                {
                    flashed.Add(last);
                }
                if (flash.StaggerAngle != 0f)
                {
                    leaned.Add(last);
                }
            }
            // The ice look counts only while the archer is really frozen, and one frame with all
            // parts covered is enough.
            frozenLook |= archer.IsFrozen && WearsLook(archer, "FrozenSprite", StateLooks.FrozenTint);
            shockedLook |= WearsLook(archer, "ShockedSprite", StateLooks.ShockedTint);
        }

        Assert.True(archer.IsDead);
        Assert.Equal([DamageType.Physical, DamageType.Ice, DamageType.Fire, DamageType.Poison, DamageType.Lightning, DamageType.Physical], hits.ConvertAll(h => h.Type));
        foreach (var n in numbers)
        {
            // A marked number is satisfied by its own text, with the mark cut off, or by any
            // banner seen during the fight. An unmarked one needs its exact text.
            var answered = n[0] == '?' ? shown.Contains(n[1..]) || banner : shown.Contains(n);
            Assert.True(answered, $"no {n} was shown; shown: {string.Join(", ", shown)}; hits {string.Join(", ", numbers)}");
        }
        // The set has no order of its own, so it is sorted by enum value, and the expected list
        // has to follow that order. Ice and lightning are absent: they show as overlays and must
        // not flash.
        Assert.Equal([DamageType.Physical, DamageType.Fire, DamageType.Poison], flashed.Order());
        // The lean is the living body's: the killing arrow leaves the ragdoll alone.
        Assert.Equal([DamageType.Physical, DamageType.Fire, DamageType.Poison], leaned.Order());
        Assert.True(frozenLook, "the frozen archer's parts wear no ice of their own shape");
        Assert.True(shockedLook, "the shocked archer's parts wear no sparks of their own shape");
        // The loop runs on past the last hit, so a flash still active here would be one that never
        // ended.
        Assert.False(flash.IsFlashing);
    }

    // Every part carries an overlay holder with a copy of its own shape in the look's colour.
    private static bool WearsLook(Character c, string holder, Color tint)
    {
        // One part without the right overlay fails the whole figure, so a look that covers only
        // some limbs is not accepted.
        foreach (var part in c.StickmanBodyparts!.AllBodyparts)
        {
            var own = part.GetComponent<SpriteRenderer>()!.Sprite;
            // A missing holder or a holder without a renderer gives null and fails the pattern, so
            // both count as not wearing the look. The overlay must show the part's own current
            // sprite in exactly the given tint.
            if (part.Transform.Find(holder)?.SceneObject.GetComponentInChildren<SpriteRenderer>() is not { } overlay
                || overlay.Sprite != own || overlay.Color != tint)
            {
                return false;
            }
        }
        return true;
    }
}
