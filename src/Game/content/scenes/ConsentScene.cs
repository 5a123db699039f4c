using System.Numerics;
using Varnhold.Content.Scenes.Views;
using Varnhold.Core.Widgets;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Content.Scenes;

/// <summary>Scene 0: the consent notice.</summary>
public static class ConsentScene
{
    public const string NAME = "Consent";

    public static void Build(Scene scene)
    {
        _ = scene;
        SceneCameras.Main(SceneCameras.Plain);
        var root = new SceneObject("Consent");
        var button = new SceneObject("AcceptButton", root.Transform).AddComponent<TapButton>();
        button.NormalizedMin = new Vector2(0.4f, 0.24f);
        button.NormalizedSize = new Vector2(0.2f, 0.1f);
        button.Caption = "Accept";
        var controller = root.AddComponent<ConsentController>();
        controller.AcceptButton = button;
        root.AddComponent<ConsentView>().Controller = controller;
    }
}
