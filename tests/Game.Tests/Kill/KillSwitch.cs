using System.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Kill;

/// <summary>Counts the frames from the script's start and kills the process in frame <see cref="KillAtFrame"/>.</summary>
internal sealed class KillSwitch : SceneComponent
{
    public int Frames;
    public int KillAtFrame;

    protected override void OnTick()
    {
        Frames++;
        if (Frames == KillAtFrame)
        {
            Process.GetCurrentProcess().Kill();
        }
    }
}
