using Varnhold.Game.Tests.Progression;

namespace Varnhold.Game.Tests.Kill;

/// <summary>A kill script played from the main menu on the campaign host: each tap waits for its effect, then half a second.</summary>
internal abstract class MenuKillScript : KillScript
{
    /// <summary>The game, once <see cref="KillScript.Start"/> has made it.</summary>
    protected CampaignHost? Game { get; set; }

    protected void TapUntil(Engine.Scenes.Transform element, Func<bool> condition, string what)
    {
        Game!.TapUntil(element, condition, what);
        Game.Host.Step(30);
    }

    protected void LeaveTheApp()
    {
        Game!.Host.Input.HasFocus = false;
        Game.Host.Step(10);
    }

    public override void Dispose() => Game?.Dispose();
}
