using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Reactions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>What totems and the shield generator share: immune to the elements, and carved parts that fly apart.</summary>
public static class TotemBody
{
    public const int ELEMENT_HITS = 999999;

    private static readonly DamageType[] _elements = [DamageType.Fire, DamageType.Ice, DamageType.Poison, DamageType.Lightning];

    /// <summary>The elements' reactions never take; with <paramref name="multiplier"/> 0 their damage does not either.</summary>
    public static void ResistElements(Character character, float multiplier = 1f)
    {
        for (var i = 0; i < _elements.Length; i++)
        {
            character.AddResistance(new DamageResistance { Type = _elements[i], HitsCount = ELEMENT_HITS, CurrentHitCount = ELEMENT_HITS, Multiplier = multiplier });
        }
    }

    /// <summary>A living part comes loose under the body: its body turns dynamic, parented to the body's root.</summary>
    public static void Release(Character character, Bodypart? part)
    {
        if (part is null || !part.SceneObject.ActiveSelf || part.Info.RigidBody is not { Simulated: true } body)
        {
            return;
        }
        body.BodyType = BodyType2D.Dynamic;
        part.Transform.SetParent(character.Transform, true);
    }

    /// <summary>A broken part is thrown outwards and up, turning.</summary>
    public static void Throw(Character character, Bodypart? part, float minForce, float maxForce, float minTorque, float maxTorque)
    {
        if (part is null || !part.SceneObject.ActiveSelf || part.Info.RigidBody is not { } body || part.GetComponent<SkipRigidbody>() is not null)
        {
            return;
        }
        var d = part.Transform.Position.X > character.Transform.Position.X ? Vector2.UnitX : -Vector2.UnitX;
        body.AddForce((d + Vector2.UnitY) * GameRandom.Range(minForce, maxForce), ForceMode2D.Impulse);
        body.AddTorque(d.X * GameRandom.Range(minTorque, maxTorque), ForceMode2D.Impulse);
    }

    public static void DeadLayers(Character character)
    {
        var hands = Layers.NameToLayer("DeadmanHands");
        if (character.StickmanBodyparts is { } parts)
        {
            for (var i = 0; i < parts.AllBodyparts.Count; i++)
            {
                parts.AllBodyparts[i].SceneObject.Layer = hands;
            }
        }
        if (character.Platform is { } platform)
        {
            platform.SceneObject.Layer = Layers.NameToLayer("DeadmanPlatform");
        }
    }
}
