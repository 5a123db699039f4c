/*
 * Assembles the crossbow and the gun as weapon templates. Both start from WeaponKit.Root, receive
 * their projectiles and sounds, and end with WeaponKit.Effects for the coloured effects. The
 * crossbow also gets a BowLine child whose two strands come from Strand, plus the points between
 * which the string is drawn.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>The crossbow with its string and loaded point, and the gun that fires from its muzzle with a small spread.</summary>
public static class GunTemplates
{
    public static CrossbowController Crossbow()
    {
        var crossbow = WeaponKit.Root<CrossbowController>("Crossbow", WeaponArt.Crossbow, new Vector3(0.55f, 0f, 0f));
        var line = new SceneObject("BowLine", crossbow.Transform).AddComponent<BowLine>();
        line.Transform.LocalPosition = new Vector3(0.75f, 0f, 0f);
        line.Width = 0.025f;
        // The out argument writes the renderer straight into the BowLine, which C# allows because
        // TopSR is a field and not a property. The ends sit at 0.52 and -0.52, level about the
        // middle point.
        line.Top = Strand(line.Transform, "Top", 0.52f, out line.TopSR);
        line.Bot = Strand(line.Transform, "Bot", -0.52f, out line.BotSR);
        line.MidPoint = WeaponKit.Point(line.Transform, "MidPoint", Vector3.Zero);
        // Has the same 0.75 offset as the BowLine object above, so move both together.
        // LinePointEnd lies at 0.35, which leaves 0.4 units of travel towards the root.
        crossbow.LinePoint = WeaponKit.Point(crossbow.Transform, "LinePoint", new Vector3(0.75f, 0f, 0f));
        crossbow.LinePointEnd = WeaponKit.Point(crossbow.Transform, "LinePointEnd", new Vector3(0.35f, 0f, 0f));
        crossbow.DefaultProjectile = ThrownTemplates.Dagger();
        crossbow.ShootSound = WeaponSounds.Click;
        crossbow.ReloadSound = WeaponSounds.Draw;
        crossbow.ChargeTime = 0f;
        WeaponKit.Effects(crossbow, Palette.Iron);
        return crossbow;
    }

    public static GunController Gun()
    {
        var gun = WeaponKit.Root<GunController>("Gun", WeaponArt.Gun, new Vector3(0.9f, 0.08f, 0f));
        gun.DefaultProjectile = ProjectileTemplates.Bullet();
        gun.ChargedProjectile = ProjectileTemplates.Rocket();
        gun.ShootSound = WeaponSounds.Bang;
        gun.ChargedShootSound = WeaponSounds.Bang;
        gun.SpreadAngle = 3f;
        gun.ChargeSPCost = 15f;
        WeaponKit.Effects(gun, Palette.Gold);
        return gun;
    }

    /// <summary>
    /// Returns the end point and passes the renderer out through sr. The renderer hangs below the
    /// end point, so moving the end carries the strand along.
    /// </summary>
    private static Transform Strand(Transform line, string name, float y, out SpriteRenderer? sr)
    {
        var end = WeaponKit.Point(line, name, new Vector3(0f, y, 0f));
        sr = StickmanFigure.Attach(end, "Strand", WeaponArt.StringStrand, Color.White, WeaponKit.ORDER + 1, Vector3.Zero);
        sr.DrawMode = SpriteDrawMode.Sliced;
        return end;
    }
}
