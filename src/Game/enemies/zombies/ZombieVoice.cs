using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Zombies;

/// <summary>The zombie's voice, sounded by its clips (the roar's growl).</summary>
public sealed class ZombieVoice : SceneComponent
{
    public AudioEvent? Voice;

    public void Growl() => Voice?.Play();
}
