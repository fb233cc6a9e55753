using Ramparts.Platform.Audio;

namespace Ramparts.Game.Services.Audio;

/// <summary>
/// Every sound of the game, synthesised at start from the recipes below (no sound files ship). The same
/// recipes always give the same samples. Effects are short and enveloped, and peak below full scale so that
/// several can overlap in a battle without distorting.
/// </summary>
public sealed class GameSounds
{
    private readonly Task<AudioClip> menuMusic, menuMusic2, battleMusic, battleMusic2;
    // Nothing plays the fanfare yet: it is made only when asked for.
    private readonly Lazy<AudioClip> victoryMusic = new(GameMusic.Victory);

    private GameSounds()
    {
        Click = Effect("click", 0.05f, 0.45f, b => b
            .Add(Struck(SynthWave.Sine, 1500f, 0.035f) with { EndFrequency = 1000f })
            .Add(Struck(SynthWave.Triangle, 3000f, 0.012f, 0.2f)));
        Purchase = Effect("purchase", 0.55f, 0.5f, b => Chime(Chime(b, 987.8f, 0f, 0.25f), 1318.5f, 0.08f, 0.4f));
        Upgrade = Effect("upgrade", 0.8f, 0.5f, Arpeggio);
        SwordHit = Effect("sword hit", 0.32f, 0.6f, b => Metal(b, 1870f, 0.22f, 7000f));
        CastleHit = Effect("castle hit", 0.32f, 0.7f, b => b
            .Add(Tone(SynthWave.Sine, 140f, 0.22f, new SynthEnvelope(0.002f, 0.22f, 0f, 0.08f)) with { EndFrequency = 55f })
            .Add(Struck(SynthWave.Noise, 0f, 0.14f, 0.6f) with { LowPass = 1200f })
            .Add(Struck(SynthWave.Noise, 4000f, 0.05f, 0.3f) with { LowPass = 3000f }, 0.01f));
        BowShot = Effect("bow shot", 0.32f, 0.55f, b => b
            .Add(Struck(SynthWave.Triangle, 330f, 0.18f, 0.6f) with { EndFrequency = 250f, LowPass = 3000f })
            .Add(Struck(SynthWave.Saw, 165f, 0.12f, 0.3f) with { LowPass = 900f })
            .Add(Tone(SynthWave.Noise, 0f, 0.05f, new SynthEnvelope(0.02f, 0.15f, 0f, 0.05f), 0.35f) with { LowPass = 2500f }, 0.01f));
        Throw = Effect("throw", 0.32f, 0.5f, b => b
            .Add(Tone(SynthWave.Noise, 0f, 0.22f, new SynthEnvelope(0.08f, 0.14f, 0f, 0.05f), 0.8f) with { LowPass = 800f })
            .Add(Tone(SynthWave.Noise, 0f, 0.2f, new SynthEnvelope(0.1f, 0.1f, 0f, 0.05f), 0.5f) with { LowPass = 2000f }, 0.04f)
            .Add(Tone(SynthWave.Sine, 200f, 0.2f, new SynthEnvelope(0.05f, 0.15f, 0f, 0.05f), 0.2f) with { EndFrequency = 120f }));
        Explosion = Effect("explosion", 1.0f, 0.8f, Blast);
        PickStrike = Effect("pick strike", 0.2f, 0.55f, b => Metal(b, 2300f, 0.15f, 5000f)
            .Add(Struck(SynthWave.Sine, 400f, 0.05f, 0.4f) with { EndFrequency = 200f }));
        Coins = Effect("coins", 0.5f, 0.45f, Jingle);
        Death = Effect("death", 0.75f, 0.55f, b => b
            .Add(Tone(SynthWave.Saw, 220f, 0.45f, new SynthEnvelope(0.02f, 0.1f, 0.7f, 0.22f), 0.6f) with { EndFrequency = 90f, LowPass = 900f })
            .Add(Tone(SynthWave.Triangle, 110f, 0.45f, new SynthEnvelope(0.02f, 0.1f, 0.7f, 0.22f), 0.4f) with { EndFrequency = 45f })
            .Add(Struck(SynthWave.Noise, 0f, 0.2f, 0.2f) with { LowPass = 600f }));
        ArrowHit = Effect("arrow hit", 0.12f, 0.5f, b => b
            .Add(Struck(SynthWave.Noise, 0f, 0.04f, 0.7f) with { LowPass = 1800f })
            .Add(Struck(SynthWave.Sine, 190f, 0.11f, 0.6f) with { EndFrequency = 120f })
            .Add(Struck(SynthWave.Triangle, 640f, 0.03f, 0.25f)));
        CastleFall = Effect("castle fall", 2.6f, 0.85f, Collapse);
        // PERF: the loops take most of the synthesis; they are made on other threads while the first scene builds.
        menuMusic = Task.Run(GameMusic.Menu);
        menuMusic2 = Task.Run(GameMusic.MenuHall);
        battleMusic = Task.Run(GameMusic.Battle);
        battleMusic2 = Task.Run(GameMusic.BattleMarch);
        Effects = [Click, Purchase, Upgrade, SwordHit, CastleHit, BowShot, Throw, Explosion, PickStrike, Coins, Death, ArrowHit, CastleFall];
    }

    private static readonly Lazy<GameSounds> shared = new(Create);

    /// <summary>Synthesises every clip; takes a few hundred milliseconds, so do it once at start.</summary>
    public static GameSounds Create() => new();

    /// <summary>The clips the game plays, made once for the whole process on first use (the samples never change).</summary>
    public static GameSounds Shared => shared.Value;

    public AudioClip Click { get; }
    public AudioClip Purchase { get; }
    public AudioClip Upgrade { get; }
    public AudioClip SwordHit { get; }
    public AudioClip CastleHit { get; }
    public AudioClip BowShot { get; }
    public AudioClip Throw { get; }
    public AudioClip Explosion { get; }
    public AudioClip PickStrike { get; }
    public AudioClip Coins { get; }
    public AudioClip Death { get; }
    /// <summary>An arrow striking home: a short wooden thud.</summary>
    public AudioClip ArrowHit { get; }
    /// <summary>A castle coming down: crashes over a long rumble, 2.6 s.</summary>
    public AudioClip CastleFall { get; }
    // The music properties wait for their loop when it is not made yet.
    public AudioClip MenuMusic => menuMusic.Result;
    public AudioClip MenuMusic2 => menuMusic2.Result;
    public AudioClip BattleMusic => battleMusic.Result;
    public AudioClip BattleMusic2 => battleMusic2.Result;
    public AudioClip VictoryMusic => victoryMusic.Value;
    /// <summary>True once the battle loop is made, so a caller that must not wait can look first.</summary>
    public bool BattleMusicReady => battleMusic.IsCompleted;

    public IReadOnlyList<AudioClip> Effects { get; }
    public IReadOnlyList<AudioClip> Music => [MenuMusic, MenuMusic2, BattleMusic, BattleMusic2, VictoryMusic];
    /// <summary>The loops the main menu picks from.</summary>
    public IReadOnlyList<AudioClip> MenuTracks => [MenuMusic, MenuMusic2];
    /// <summary>The loops a battle picks from.</summary>
    public IReadOnlyList<AudioClip> BattleTracks => [BattleMusic, BattleMusic2];

    private static AudioClip Effect(string name, float seconds, float peak, Func<SynthBuffer, SynthBuffer> recipe) =>
        recipe(new SynthBuffer(seconds)).Normalize(peak).ToClip(name);

    private static SynthTone Tone(SynthWave wave, float hertz, float held, SynthEnvelope envelope, float volume = 1f) =>
        new() { Wave = wave, Frequency = hertz, Duration = held, Envelope = envelope, Volume = volume };

    /// <summary>A struck sound that rings for <paramref name="ring"/> seconds whatever is held.</summary>
    private static SynthTone Struck(SynthWave wave, float hertz, float ring, float volume = 1f) =>
        Tone(wave, hertz, ring, SynthEnvelope.Pluck(ring), volume);

    /// <summary>A bell-like note: a soft square for brightness over a sine for body.</summary>
    private static SynthBuffer Chime(SynthBuffer b, float hertz, float at, float ring) => b
        .Add(Struck(SynthWave.Square, hertz, ring * 0.6f, 0.35f) with { LowPass = 4000f }, at)
        .Add(Struck(SynthWave.Sine, hertz, ring, 0.6f), at);

    /// <summary>A struck metal: a bright noise tick and a few inharmonic partials that ring out at different rates.</summary>
    private static SynthBuffer Metal(SynthBuffer b, float hertz, float ring, float brightness) => b
        .Add(Struck(SynthWave.Noise, 0f, 0.03f, 0.35f) with { LowPass = brightness })
        .Add(Struck(SynthWave.Sine, hertz, ring, 0.5f))
        .Add(Struck(SynthWave.Sine, hertz * 1.46f, ring * 0.7f, 0.35f))
        .Add(Struck(SynthWave.Sine, hertz * 2.2f, ring * 0.4f, 0.25f))
        .Add(Struck(SynthWave.Square, hertz / 3f, 0.06f, 0.3f) with { LowPass = 2000f });

    private static SynthBuffer Arpeggio(SynthBuffer b)
    {
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < notes.Length; i++)
        {
            var hertz = SynthNotes.Frequency(notes[i]);
            var ring = i == notes.Length - 1 ? 0.45f : 0.25f;
            b.Add(Struck(SynthWave.Triangle, hertz, ring, 0.7f), i * 0.07f)
             .Add(Struck(SynthWave.Sine, hertz * 2f, ring * 0.7f, 0.2f), i * 0.07f);
        }
        return b;
    }

    private static SynthBuffer Blast(SynthBuffer b) => b
        .Add(Tone(SynthWave.Noise, 0f, 0.85f, new SynthEnvelope(0.005f, 0.85f, 0f, 0.1f)) with { LowPass = 700f })
        .Add(Struck(SynthWave.Noise, 3000f, 0.3f, 0.4f) with { LowPass = 2500f })
        .Add(Tone(SynthWave.Sine, 90f, 0.5f, new SynthEnvelope(0.003f, 0.5f, 0f, 0.1f), 0.9f) with { EndFrequency = 30f });

    /// <summary>Masonry giving way: a deep boom, a long low rumble, falling crashes and the rattle of rubble.</summary>
    private static SynthBuffer Collapse(SynthBuffer b)
    {
        b.Add(Tone(SynthWave.Sine, 70f, 1.2f, new SynthEnvelope(0.004f, 1.2f, 0f, 0.3f), 0.9f) with { EndFrequency = 24f })
         .Add(Tone(SynthWave.Noise, 0f, 2.2f, new SynthEnvelope(0.15f, 2.1f, 0f, 0.3f), 0.8f) with { LowPass = 260f });
        float[] crashes = [0f, 0.32f, 0.61f, 0.95f, 1.3f, 1.7f];
        for (var i = 0; i < crashes.Length; i++)
        {
            var weight = 1f - i * 0.13f;
            b.Add(Struck(SynthWave.Noise, 0f, 0.35f, 0.7f * weight) with { LowPass = 900f }, crashes[i])
             .Add(Struck(SynthWave.Sine, 95f - i * 6f, 0.3f, 0.5f * weight) with { EndFrequency = 40f }, crashes[i]);
        }
        for (var i = 0; i < 14; i++)
            b.Add(Struck(SynthWave.Noise, 2500f + 170f * (i % 5), 0.05f, 0.22f) with { LowPass = 3500f }, 0.12f + i * 0.13f + 0.04f * (i % 3));
        return b;
    }

    private static SynthBuffer Jingle(SynthBuffer b)
    {
        float[] pitches = [2400f, 3000f, 2700f, 3300f];
        for (var i = 0; i < pitches.Length; i++)
        {
            var at = i * 0.055f;
            b.Add(Struck(SynthWave.Sine, pitches[i], 0.14f, 0.5f), at)
             .Add(Struck(SynthWave.Sine, pitches[i] * 1.5f, 0.08f, 0.2f), at);
        }
        return b;
    }
}
