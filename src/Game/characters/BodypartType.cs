/*
 * Keys body parts for registry lookup, for links along a chain and for the choice of layer at
 * death.
 */
namespace Varnhold.Characters;

/// <summary>Which piece of a stick figure a body part is.</summary>
public enum BodypartType
{
    None = 0,
    Head = 10,
    Body = 20,
    Torso = 30,
    Waist = 40,
    Arm = 50,
    ArmPart = 51,
    /// <summary>
    /// At death the hand types get the body layer; the other arm types get the hands layer.
    /// </summary>
    ArmHand = 52,
    Leg = 60,
    LegPart = 61,
    LegFoot = 62,
    LArm = 100,
    LArmPart = 110,
    LArmHand = 120,
    RArm = 200,
    RArmPart = 210,
    RArmHand = 220,
    LLeg = 300,
    LLegPart = 310,
    LLegFoot = 320,
    RLeg = 400,
    RLegPart = 410,
    RLegFoot = 420,
    Jaw = 500,
    JawTop = 505,
    LHorn = 510,
    RHorn = 520,
    Other = 99999,
}
