using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;

namespace Varnhold.Game.Tests.Battles;

public sealed class ImpactSoundTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };
    private readonly HashSet<string> _heard = [];

    public void Dispose() => _campaign.Dispose();

    // The impact clips are named after their material ("ImpactWoodA").
    private void Listen()
    {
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
        var surface = new SceneObject("Surface").AddComponent<ColliderMaterial>();
        surface.Type = type;
        surface.InstantinateImpactEffect(Vector3.Zero, surface.SceneObject, new DamageInfo());
        Listen();
        Assert.Equal([type.ToString()], _heard);
    }
}
