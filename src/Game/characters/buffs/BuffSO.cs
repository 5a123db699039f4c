using Varnhold.Characters.Buffs.Debuffs;
using Varnhold.Characters.Buffs.Kinds;
using Varnhold.Core.Downloads;
using Varnhold.Core.Sound;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Buffs;

/// <summary>
/// The description of a buff or debuff. Every live buff works on its own copy of the asset, so a caller may fill
/// the copy's damage record before the buff is added.
/// </summary>
public class BuffSO : DataAsset, IPreloadable
{
    public BuffType Type;
    public AssetReference? SpriteAssetRef;
    public AudioEvent? Sound;
    public Buff? CustomBuff;
    public bool OverrideCustomBuffValues;
    public float Duration;
    public float Amount;
    public bool Stacking;
    public int MaxStacks;
    public DamageInfo DamageInfo = new();
    public SceneObject? CustomTemplate;
    public SceneObject? StartParticle;
    public SceneObject? Particle;
    public SceneObject? EndParticle;
    public bool FloatingParticle;
    public bool IsLoopingParticle;
    public string ID = Guid.NewGuid().ToString();

    private Sprite? _sprite;

    public Sprite? FinalSprite
    {
        get => _sprite ??= ContentLoader.LoadAsset<Sprite>(SpriteAssetRef);
        set => _sprite = value;
    }

    public void Preload() => _ = FinalSprite;

    /// <summary>Kept for authored assets that call it; there is nothing to check.</summary>
    public void Validate()
    {
    }

    /// <summary>A new buff, not yet on any character; none for health regeneration and unknown types.</summary>
    public Buff? GetBuff()
    {
        if (Type == BuffType.Custom)
        {
            if (CustomBuff is null)
            {
                Log.Error("Buff " + Name + " is custom but has no buff template; nothing is applied");
                return null;
            }
            var clone = SceneObject.Instantiate(CustomBuff);
            clone.SetBuff(ID, Instantiate(this), OverrideCustomBuffValues);
            return clone;
        }
        var o = new SceneObject();
        var buff = AddKind(o, Type);
        if (buff is null)
        {
            // Nothing will tick or end it, so the empty object must not stay behind.
            SceneObject.Destroy(o);
            return null;
        }
        o.Name = buff.GetType().Name;
        buff.SetBuff(ID, Instantiate(this), true);
        return buff;
    }

    private static Buff? AddKind(SceneObject o, BuffType type) => type switch
    {
        BuffType.Speed => o.AddComponent<SpeedBuff>(),
        BuffType.DamageReduction => o.AddComponent<DamageReductionDebuff>(),
        BuffType.DamageTaken => o.AddComponent<DamageTakenDebuff>(),
        BuffType.DamageOverTime => o.AddComponent<DamageOverTimeDebuff>(),
        BuffType.Silence => o.AddComponent<SilenceDebuff>(),
        BuffType.Volcano => o.AddComponent<VolcanoDebuff>(),
        BuffType.LightningCapacitor => o.AddComponent<LightningCapacitorDebuff>(),
        BuffType.DamageIncrease => o.AddComponent<BuffDamageIncrease>(),
        _ => null,
    };
}
