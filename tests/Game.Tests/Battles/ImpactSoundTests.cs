/*
 * Tests that a hit plays the sound of the material that was struck. The clips playing in the sound
 * pool are sampled by Listen, which collects material names in a set for the test to compare. The
 * tests go from a plain battle shot, through an impact triggered directly, to an arrow that has to
 * strike a board placed on the field. All of them run in a real battle scene of one campaign host.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;

namespace Varnhold.Game.Tests.Battles;

public sealed class ImpactSoundTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };
    /// <summary>
    /// Filled by Listen and never cleared, so it holds the materials heard since the test began.
    /// </summary>
    private readonly HashSet<string> _heard = [];

    public void Dispose() => _campaign.Dispose();

    // The impact clips are named after their material ("ImpactWoodA").
    private void Listen()
    {
        // Only sounds playing at this moment are seen, so it has to be called after each frame or
        // a short clip could be missed. The slice drops the six letters of "Impact" and the last
        // letter: "ImpactWoodA" gives "Wood".
        foreach (var source in SoundManager.SourcePool)
        {
            if (source.IsPlaying && source.Clip is { } clip && clip.Name.StartsWith("Impact", StringComparison.Ordinal))
            {
                _heard.Add(clip.Name[6..^1]);
            }
        }
    }

    [Fact]
    public void Arrows_shot_in_a_battle_sound_on_the_flesh_they_hit()
    {
        var hero = FirstLevel.Play(_campaign);
        var shots = new PlayerShots(_campaign.Host);
        // Misses and hits on other surfaces are allowed here; the loop runs up to 3600 frames
        // until flesh is heard or the hero dies.
        for (var i = 0; i < 60 * 60 && !_heard.Contains("Flesh") && !hero.IsDead; i++)
        {
            shots.Frame(hero);
            Listen();
        }
        shots.Lift();
        Assert.Contains("Flesh", _heard);
    }

    [Theory]
    [InlineData(ColliderMaterialType.Wood)]
    [InlineData(ColliderMaterialType.Iron)]
    [InlineData(ColliderMaterialType.Glass)]
    [InlineData(ColliderMaterialType.Bones)]
    [InlineData(ColliderMaterialType.Flesh)]
    public void A_hit_on_each_surface_in_the_battle_scene_plays_that_surface_s_sound(ColliderMaterialType type)
    {
        FirstLevel.Play(_campaign);
        // No arrow is involved: the effect is started on a bare surface, so a failure here points
        // to the sound choice and not to the collision. The set must hold this one name and
        // nothing else.
        var surface = new SceneObject("Surface").AddComponent<ColliderMaterial>();
        surface.Type = type;
        surface.InstantinateImpactEffect(Vector3.Zero, surface.SceneObject, new DamageInfo());
        Listen();
        Assert.Equal([type.ToString()], _heard);
    }

    // A board standing on the field between the hero and the enemies, of that surface, taking hits as the field's props do.
    private static Vector3 Board(CharacterShooter hero, ColliderMaterialType type)
    {
        var board = new SceneObject("Board");
        // Multiplying by Facing puts the board 8 units in front of the hero whichever way he
        // looks.
        board.Transform.Position = hero.Transform.Position + new Vector3(8f * hero.Facing, 1.5f, 0f);
        board.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 3f) });
        board.AddComponent<ColliderMaterial>().Type = type;
        board.AddComponent<DamageableItemController>();
        // The board is 0.4 wide, so half of that back towards the hero is the side the arrow
        // meets.
        return board.Transform.Position - new Vector3(0.2f * hero.Facing, 0f, 0f);
    }

    [Theory]
    [InlineData(ColliderMaterialType.Wood)]
    [InlineData(ColliderMaterialType.Iron)]
    [InlineData(ColliderMaterialType.Glass)]
    [InlineData(ColliderMaterialType.Bones)]
    [InlineData(ColliderMaterialType.Flesh)]
    public void An_arrow_shot_into_a_board_sounds_as_the_board_s_surface(ColliderMaterialType type)
    {
        _campaign.Start();
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        var hero = (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var face = Board(hero, type);
        // The player aims at the board's face, wherever the enemy is.
        var shots = new PlayerShots(_campaign.Host) { SpotRadius = 1f, Choose = h => PlayerShots.NearestEnemy(h) is { } enemy ? (enemy, face) : null };
        // Stops at the first impact sound, so a later hit on something else cannot add a second
        // name.
        for (var i = 0; i < 60 * 30 && _heard.Count == 0 && !hero.IsDead; i++)
        {
            shots.Frame(hero);
            Listen();
        }
        shots.Lift();
        Assert.True(_heard.Count == 1 && _heard.Contains(type.ToString()), "heard " + string.Join(",", _heard) + " after " + shots.Shots + " shots: " + string.Join("; ", shots.Log));
        // A single shot shows that the first arrow hit the board, and that the sound did not come
        // from a later try.
        Assert.Equal(1, shots.Shots);
    }
}
