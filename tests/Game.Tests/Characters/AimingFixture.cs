/*
 * Sets up aiming tests: a CharacterFixture engine driven by scripted input, a main camera, and
 * armed shooters built on demand. The constructor makes the engine and then the camera; Shooter
 * assembles a template, clones it into the scene and equips the clone. A test then changes Input
 * and calls Frame so that the engine acts on it. Disposing the fixture disposes the engine through
 * Characters.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

/// <summary>A battle camera and a shooter with a bow and an animator that has the aim parameters and layers.</summary>
internal sealed class AimingFixture : IDisposable
{
    public AimingFixture(Vector3? cameraPosition = null)
    {
        // Property initialisers run before this body, so the engine and the test share one
        // ScriptedInput instance.
        Characters = new CharacterFixture(input: Input);
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = cameraPosition ?? new Vector3(0f, 0f, -10f);
        Camera = cam.AddComponent<Camera>();
    }

    public ScriptedInput Input { get; } = new();
    public CharacterFixture Characters { get; }
    public Camera Camera { get; }

    /// <summary>
    /// Builds a new controller on each call, so no two shooters share one.
    /// </summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Shooter").Float("Pull").Float("Aim").Trigger("AimStart").Trigger("AimEnd").Trigger("Fire");
        c.AddLayer("Base");
        c.AddLayer("Pull Layer", 0f);
        c.AddLayer("Aim Layer", 0f);
        return c;
    }

    /// <summary>A shooter standing at the point, facing right unless told otherwise, holding a bow.</summary>
    public CharacterShooter Shooter<TAim>(Vector3 at, CharacterKind kind = CharacterKind.Archer, bool facingLeft = false,
        Action<TAim>? configure = null) where TAim : ShooterAim, new()
    {
        var root = SceneObject.CreateTemplate("Shooter");
        var shooter = root.AddComponent<CharacterShooter>();
        shooter.Kind = kind;
        shooter.Type = CharacterType.Player1;
        root.AddComponent<CharacterEvents>();
        var equipment = root.AddComponent<Equipment>();
        equipment.MainHand = new SceneObject("MainHand", root.Transform).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", root.Transform).Transform;
        root.AddComponent<Animator>().Controller = Controller();
        var aim = root.AddComponent<TAim>();
        // Runs on the template's aim component, before the clone exists and before any weapon is
        // equipped.
        configure?.Invoke(aim);
        var c = (CharacterShooter)SceneObject.Instantiate(root, at, Quaternion.Identity).GetComponent<Character>()!;
        if (facingLeft)
        {
            c.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        // Every kind other than Archer gets a Spear outfit, although the item is still named
        // "Bow".
        var type = kind == CharacterKind.Archer ? OutfitType.Bow : OutfitType.Spear;
        c.Equipment!.ChangeEquipment(CharacterFixture.Item<RangedWeapon>(type, "Bow"), c.Equipment.SecondHand);
        return c;
    }

    public Vector2 Screen(Vector3 world)
    {
        // Drops the depth and keeps only the two screen coordinates.
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Advances one frame of 1/60 s, finer than the 0.02 s frames of CharacterFixture.Step.
    /// </summary>
    public void Frame() => Characters.Host.Step(1, 1f / 60f);

    public void Dispose() => Characters.Dispose();
}
