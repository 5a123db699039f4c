using Varnhold.Engine.Audio;

namespace Varnhold.Content.Sounds;

/// <summary>
/// Every sound effect of the game, synthesised on first use and then shared. Short, soft-edged and distinct from one
/// another: interface ticks, coin and gem chimes, whooshes, hits and cracks.
/// </summary>
public static class GameSounds
{
    private static readonly Dictionary<string, AudioClip> _cache = new(StringComparer.Ordinal);
    private static readonly object _lock = new();

    /// <summary>A short bright tick for buttons.</summary>
    public static AudioClip Click => Get("Click", static () =>
    {
        var b = SoundSynth.Buffer(0.06f);
        SoundSynth.Sine(b, 0f, 0.06f, 1900f, 1300f, 1f, 0.001f, 0.03f);
        new SoundSynth(11).Noise(b, 0f, 0.02f, 5000f, 3000f, 0.4f, 0.0005f, 0.01f, true);
        return b;
    }, 0.6f);

    /// <summary>A soft falling swish for closing a window.</summary>
    public static AudioClip CloseWindow => Get("CloseWindow", static () =>
    {
        var b = SoundSynth.Buffer(0.18f);
        new SoundSynth(12).Noise(b, 0f, 0.18f, 3500f, 600f, 1f, 0.03f, 0.14f);
        SoundSynth.Sine(b, 0f, 0.12f, 700f, 420f, 0.3f, 0.005f, 0.1f);
        return b;
    }, 0.5f);

    /// <summary>Two low blips: something needs attention.</summary>
    public static AudioClip Warning => Get("Warning", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        SoundSynth.Triangle(b, 0f, 0.11f, 520f, 520f, 1f, 0.005f, 0.12f);
        SoundSynth.Triangle(b, 0.14f, 0.14f, 390f, 390f, 1f, 0.005f, 0.14f);
        return b;
    }, 0.6f);

    /// <summary>A bright two-note register chime for a purchase.</summary>
    public static AudioClip ItemBuyA => Get("ItemBuyA", static () => Chime(0.35f, 880f, 1320f, 13), 0.6f);

    /// <summary>The second purchase chime, a fourth lower so repeats do not grate.</summary>
    public static AudioClip ItemBuyB => Get("ItemBuyB", static () => Chime(0.35f, 660f, 990f, 14), 0.6f);

    /// <summary>A falling two-note chime for selling.</summary>
    public static AudioClip ItemSell => Get("ItemSell", static () => Chime(0.3f, 990f, 740f, 15), 0.55f);

    /// <summary>A dull low buzz: not enough money.</summary>
    public static AudioClip NoCoins => Get("NoCoins", static () =>
    {
        var b = SoundSynth.Buffer(0.28f);
        SoundSynth.Triangle(b, 0f, 0.28f, 180f, 150f, 1f, 0.01f, 0.3f);
        SoundSynth.Triangle(b, 0f, 0.28f, 187f, 156f, 0.7f, 0.01f, 0.3f);
        return b;
    }, 0.55f);

    /// <summary>Metallic coin clinks.</summary>
    public static AudioClip Coins => Get("Coins", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        SoundSynth.Sine(b, 0f, 0.25f, 2100f, 2100f, 0.8f, 0.001f, 0.2f);
        SoundSynth.Sine(b, 0f, 0.25f, 3150f, 3150f, 0.35f, 0.001f, 0.12f);
        SoundSynth.Sine(b, 0.08f, 0.3f, 2640f, 2640f, 0.8f, 0.001f, 0.25f);
        SoundSynth.Sine(b, 0.08f, 0.3f, 3960f, 3960f, 0.3f, 0.001f, 0.12f);
        return b;
    }, 0.5f);

    /// <summary>A glassy rising sparkle for gems.</summary>
    public static AudioClip Gems => Get("Gems", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        var notes = new[] { 1568f, 1976f, 2349f, 3136f };
        for (var i = 0; i < notes.Length; i++)
        {
            SoundSynth.Sine(b, i * 0.06f, 0.3f, notes[i], notes[i], 0.7f, 0.002f, 0.25f);
        }
        return b;
    }, 0.5f);

    /// <summary>A warm soft bloop for food.</summary>
    public static AudioClip Food => Get("Food", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Sine(b, 0f, 0.12f, 300f, 600f, 1f, 0.005f, 0.12f);
        SoundSynth.Sine(b, 0.1f, 0.15f, 450f, 800f, 0.8f, 0.005f, 0.14f);
        return b;
    }, 0.6f);

    /// <summary>A short pair of wooden taps for battle tokens.</summary>
    public static AudioClip Tokens => Get("Tokens", static () =>
    {
        var b = SoundSynth.Buffer(0.22f);
        SoundSynth.Triangle(b, 0f, 0.07f, 1200f, 900f, 1f, 0.001f, 0.05f);
        SoundSynth.Triangle(b, 0.09f, 0.09f, 1500f, 1100f, 1f, 0.001f, 0.06f);
        return b;
    }, 0.55f);

    /// <summary>A short rising fanfare for the start of a battle.</summary>
    public static AudioClip GameStartA => Get("GameStartA", static () => Arpeggio([523f, 659f, 784f, 1047f], 0.09f, 16), 0.55f);

    /// <summary>The second battle-start fanfare.</summary>
    public static AudioClip GameStartB => Get("GameStartB", static () => Arpeggio([392f, 523f, 659f, 784f], 0.1f, 17), 0.55f);

    /// <summary>A light lift for picking up an item.</summary>
    public static AudioClip ItemPickup => Get("ItemPickup", static () =>
    {
        var b = SoundSynth.Buffer(0.12f);
        SoundSynth.Sine(b, 0f, 0.12f, 500f, 1100f, 1f, 0.004f, 0.1f);
        return b;
    }, 0.5f);

    /// <summary>A paper flick for switching inventory tabs.</summary>
    public static AudioClip InventoryTab => Get("InventoryTab", static () =>
    {
        var b = SoundSynth.Buffer(0.09f);
        new SoundSynth(18).Noise(b, 0f, 0.09f, 6000f, 2500f, 1f, 0.004f, 0.06f, true);
        return b;
    }, 0.45f);

    /// <summary>A wooden knock for switching shop tabs.</summary>
    public static AudioClip ShopTab => Get("ShopTab", static () =>
    {
        var b = SoundSynth.Buffer(0.1f);
        SoundSynth.Triangle(b, 0f, 0.1f, 420f, 300f, 1f, 0.001f, 0.07f);
        new SoundSynth(19).Noise(b, 0f, 0.03f, 2000f, 1000f, 0.5f, 0.001f, 0.02f);
        return b;
    }, 0.5f);

    /// <summary>A quick shuffle for sorting the inventory.</summary>
    public static AudioClip InventorySort => Get("InventorySort", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        var n = new SoundSynth(20);
        for (var i = 0; i < 4; i++)
        {
            n.Noise(b, i * 0.06f, 0.07f, 4500f, 2000f, 1f, 0.005f, 0.05f, true);
        }
        return b;
    }, 0.45f);

    /// <summary>A crumbling crunch for taking an item apart.</summary>
    public static AudioClip Disassemble => Get("Disassemble", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(21).Noise(b, 0f, 0.4f, 1800f, 300f, 1f, 0.003f, 0.35f);
        SoundSynth.Triangle(b, 0f, 0.15f, 220f, 110f, 0.6f, 0.002f, 0.12f);
        return b;
    }, 0.55f);

    /// <summary>A padlock clack: the level is locked.</summary>
    public static AudioClip LevelLocked => Get("LevelLocked", static () =>
    {
        var b = SoundSynth.Buffer(0.2f);
        SoundSynth.Triangle(b, 0f, 0.06f, 900f, 700f, 1f, 0.001f, 0.04f);
        SoundSynth.Triangle(b, 0.07f, 0.12f, 260f, 220f, 1f, 0.001f, 0.1f);
        return b;
    }, 0.55f);

    /// <summary>A sharp crack with a ringing top for a headshot.</summary>
    public static AudioClip Headshot => Get("Headshot", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(22).Noise(b, 0f, 0.08f, 7000f, 2500f, 1f, 0.0005f, 0.05f, true);
        SoundSynth.Sine(b, 0f, 0.35f, 1760f, 1700f, 0.5f, 0.001f, 0.3f);
        SoundSynth.Sine(b, 0f, 0.1f, 160f, 70f, 0.8f, 0.001f, 0.08f);
        return b;
    }, 0.7f);

    /// <summary>A metallic clang of a helmet flying off.</summary>
    public static AudioClip HelmetLoose => Get("HelmetLoose", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        SoundSynth.Sine(b, 0f, 0.45f, 830f, 800f, 0.7f, 0.001f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.45f, 1245f, 1230f, 0.5f, 0.001f, 0.3f);
        SoundSynth.Sine(b, 0f, 0.45f, 2210f, 2190f, 0.3f, 0.001f, 0.2f);
        new SoundSynth(23).Noise(b, 0f, 0.03f, 6000f, 4000f, 0.6f, 0.0005f, 0.02f, true);
        return b;
    }, 0.6f);

    /// <summary>A bright rising arpeggio for a level-up.</summary>
    public static AudioClip LevelUp => Get("LevelUp", static () => Arpeggio([523f, 659f, 784f, 1047f, 1319f], 0.07f, 24), 0.55f);

    /// <summary>Rough falling voices for the screams event.</summary>
    public static AudioClip Scream => Get("Scream", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        SoundSynth.Triangle(b, 0f, 0.5f, 620f, 300f, 0.8f, 0.03f, 0.5f);
        new SoundSynth(25).Noise(b, 0f, 0.5f, 2500f, 900f, 0.5f, 0.03f, 0.45f);
        return b;
    }, 0.5f);

    /// <summary>A crystalline crackle for freezing.</summary>
    public static AudioClip Freeze => Get("Freeze", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(26).Noise(b, 0f, 0.5f, 9000f, 5000f, 0.7f, 0.02f, 0.45f, true);
        SoundSynth.Sine(b, 0f, 0.5f, 2600f, 3400f, 0.3f, 0.05f, 0.4f);
        return b;
    }, 0.5f);

    /// <summary>A glassy shatter for breaking out of ice.</summary>
    public static AudioClip BreakFreeze => Get("BreakFreeze", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        var n = new SoundSynth(27);
        n.Noise(b, 0f, 0.45f, 8000f, 3000f, 1f, 0.001f, 0.35f, true);
        SoundSynth.Sine(b, 0.02f, 0.2f, 3100f, 3000f, 0.4f, 0.001f, 0.15f);
        SoundSynth.Sine(b, 0.07f, 0.2f, 4200f, 4100f, 0.3f, 0.001f, 0.12f);
        return b;
    }, 0.6f);

    /// <summary>A buzzing zap for an electric shock.</summary>
    public static AudioClip ElectricShock => Get("ElectricShock", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        var n = new SoundSynth(28);
        for (var i = 0; i < 5; i++)
        {
            n.Noise(b, i * 0.07f, 0.06f, 7000f, 3000f, 1f, 0.001f, 0.05f, true);
        }
        SoundSynth.Triangle(b, 0f, 0.4f, 110f, 100f, 0.35f, 0.01f, 0.4f);
        return b;
    }, 0.5f);

    /// <summary>A heavy crack for a breaking shield.</summary>
    public static AudioClip BreakShield => Get("BreakShield", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(29).Noise(b, 0f, 0.5f, 3000f, 400f, 1f, 0.001f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.25f, 140f, 60f, 1f, 0.001f, 0.2f);
        return b;
    }, 0.7f);

    /// <summary>A low double thump for a heartbeat.</summary>
    public static AudioClip Heartbeat => Get("Heartbeat", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.15f, 70f, 50f, 1f, 0.01f, 0.12f);
        SoundSynth.Sine(b, 0.2f, 0.2f, 62f, 45f, 0.8f, 0.01f, 0.16f);
        return b;
    }, 0.8f);

    /// <summary>A soft air whoosh (a shot leaving the bow).</summary>
    public static AudioClip Whoosh => Get("Whoosh", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(30).Noise(b, 0f, 0.3f, 600f, 2500f, 1f, 0.12f, 0.12f);
        return b;
    }, 0.5f);

    /// <summary>A dull thud of a hit.</summary>
    public static AudioClip Hit => Get("Hit", static () =>
    {
        var b = SoundSynth.Buffer(0.18f);
        SoundSynth.Sine(b, 0f, 0.18f, 180f, 60f, 1f, 0.001f, 0.12f);
        new SoundSynth(31).Noise(b, 0f, 0.05f, 2500f, 800f, 0.6f, 0.001f, 0.04f);
        return b;
    }, 0.7f);

    /// <summary>The clip of that name after it was built, or null (for tests and tools).</summary>
    public static AudioClip? Find(string name)
    {
        lock (_lock)
        {
            return _cache.TryGetValue(name, out var clip) ? clip : null;
        }
    }

    private static float[] Chime(float length, float first, float second, uint seed)
    {
        var b = SoundSynth.Buffer(length);
        SoundSynth.Sine(b, 0f, length * 0.5f, first, first, 0.8f, 0.002f, length * 0.4f);
        SoundSynth.Sine(b, length * 0.25f, length * 0.75f, second, second, 0.8f, 0.002f, length * 0.6f);
        new SoundSynth(seed).Noise(b, 0f, 0.015f, 8000f, 6000f, 0.3f, 0.0005f, 0.01f, true);
        return b;
    }

    private static float[] Arpeggio(float[] notes, float step, uint seed)
    {
        var b = SoundSynth.Buffer(step * notes.Length + 0.3f);
        for (var i = 0; i < notes.Length; i++)
        {
            SoundSynth.Triangle(b, i * step, 0.3f, notes[i], notes[i], 0.8f, 0.004f, 0.25f);
            SoundSynth.Sine(b, i * step, 0.3f, notes[i] * 2f, notes[i] * 2f, 0.2f, 0.004f, 0.15f);
        }
        new SoundSynth(seed).Noise(b, 0f, 0.01f, 6000f, 6000f, 0.1f, 0.0005f, 0.008f, true);
        return b;
    }

    internal static AudioClip Get(string name, Func<float[]> build, float peak)
    {
        lock (_lock)
        {
            if (!_cache.TryGetValue(name, out var clip))
            {
                // Made on a worker thread: the start scene authors dozens of clips and need not wait for them.
                clip = new AudioClip(name, SoundSynth.SAMPLE_RATE, () => SoundSynth.Finish(build(), peak));
                _cache[name] = clip;
            }
            return clip;
        }
    }
}
