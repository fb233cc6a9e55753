/*
 * Builds five clips, four looping tracks and a victory fanfare, each by stacking text patterns on
 * a new SynthSequence and rendering the mix. A pattern carries the notes, a tone recipe from the
 * lower half of the class carries the timbre, and a step length in beats ties the two to the
 * tempo. Nothing mutable is shared between the methods, which lets GameSounds run the four loops
 * on separate tasks while the fanfare waits for its first request. When editing a track, keep each
 * pattern's steps times its step length a divisor of the sequence's beats: Battle's layers span 4,
 * 16 or 32 of its 32 beats.
 */
using Ramparts.Platform.Audio;

namespace Ramparts.Game.Services.Audio;

/// <summary>
/// The three music loops, written as step patterns: eighth-note steps for rhythm parts, quarter-note steps for
/// melodies. Each loop is a whole number of bars and wraps seamlessly.
/// </summary>
internal static class GameMusic
{
    /// <summary>
    /// In beats, not seconds, so the tempo sets the real length: 60 / 96 * 0.5 = 0.3125 s in Menu,
    /// about 0.208 s in Battle. Eight of these steps make a four-beat bar.
    /// </summary>
    private const float Eighth = 0.5f;
    /// <summary>
    /// Melodies at this step need only four entries a bar. Menu's sixteen entries fill its 16
    /// beats; passed with Eighth they would cover only 8.
    /// </summary>
    private const float Quarter = 1f;

    /// <summary>Calm and open: A minor, F, C, G at 96 beats a minute, 10 s.</summary>
    public static AudioClip Menu() => new SynthSequence(tempo: 96f, beats: 16f, seed: 11)
        .Add(Bars("A3+C4+E4", "F3+A3+C4", "C4+E4+G4", "G3+B3+D4"), Pad(1800f, 0.22f), Eighth)
        .Add("A2 . . . - - A2 - | F2 . . . - - F2 - | C3 . . . - - C3 - | G2 . . . - - G2 -", Bass(SynthWave.Triangle, 600f, 0.5f), Eighth)
        .Add("A4 C5 E5 C5 A4 C5 E5 C5 | F4 A4 C5 A4 F4 A4 C5 A4 | C5 E5 G5 E5 C5 E5 G5 E5 | G4 B4 D5 B4 G4 B4 D5 B4",
            Pluck(SynthWave.Square, 2200f, 0.25f, 0.14f) with { Duty = 0.25f }, Eighth)
        .Add("E5 . D5 C5 | C5 . A4 . | G4 . C5 E5 | D5 . . -", Lead(SynthWave.Triangle, 3000f, 0.4f), Quarter)
        .Render("menu music", 0.7f);

    /// <summary>Driving: D minor, B flat, C, A at 144 beats a minute with drums, 13.3 s.</summary>
    public static AudioClip Battle() => new SynthSequence(tempo: 144f, beats: 32f, seed: 23)
        .Add("x - - x x - - -", Kick(), Eighth)
        .Add("- - x - - - x -", Snare(), Eighth)
        .Add("x x x x x x x x", HiHat(), Eighth)
        .Add("D2 D2 D3 D2 D2 D2 D3 D2 | Bb1 Bb1 Bb2 Bb1 Bb1 Bb1 Bb2 Bb1 | C2 C2 C3 C2 C2 C2 C3 C2 | A1 A1 A2 A1 A1 A1 A2 A1",
            Bass(SynthWave.Saw, 700f, 0.45f), Eighth)
        .Add(Bars("D4+F4+A4", "D4+F4+Bb4", "C4+E4+G4", "C#4+E4+A4"), Pad(1200f, 0.12f) with { Wave = SynthWave.Saw }, Eighth)
        .Add("D5 . A4 D5 | F5 . E5 D5 | E5 . C5 E5 | C#5 . . - | D5 F5 A5 F5 | D5 . F5 D5 | E5 G5 E5 C5 | A4 . C#5 E5",
            Lead(SynthWave.Square, 3500f, 0.3f) with { Duty = 0.3f }, Quarter)
        .Render("battle music", 0.7f);

    /// <summary>Still and wistful: E minor, C, G, D at 84 beats a minute, 11.4 s.</summary>
    public static AudioClip MenuHall() => new SynthSequence(tempo: 84f, beats: 16f, seed: 53)
        .Add(Bars("E3+G3+B3", "C3+E3+G3", "G3+B3+D4", "D3+F#3+A3"), Pad(1500f, 0.25f), Eighth)
        .Add("E2 . . . . . B1 . | C2 . . . . . G1 . | G1 . . . . . D2 . | D2 . . . . . A1 .", Bass(SynthWave.Sine, 500f, 0.55f), Eighth)
        .Add("B4 E5 G5 E5 B4 E5 G5 E5 | C5 E5 G5 E5 C5 E5 G5 E5 | B4 D5 G5 D5 B4 D5 G5 D5 | A4 D5 F#5 D5 A4 D5 F#5 D5",
            Pluck(SynthWave.Triangle, 2600f, 0.35f, 0.16f), Eighth)
        .Add("G5 . F#5 E5 | E5 . . - | D5 . B4 G4 | A4 . . -", Lead(SynthWave.Sine, 3000f, 0.45f), Quarter)
        .Render("menu music 2", 0.7f);

    /// <summary>A march to the walls: E minor, C, D, B at 132 beats a minute with drums, 14.5 s.</summary>
    public static AudioClip BattleMarch() => new SynthSequence(tempo: 132f, beats: 32f, seed: 71)
        .Add("x - - - x - x -", Kick(), Eighth)
        .Add("- - x - - - x x", Snare(), Eighth)
        .Add("x - x x x - x x", HiHat(), Eighth)
        .Add("x - - - - - - - | - - - - - - - - | x - - - - - - - | - - - - x - x -", Timpani(), Eighth)
        .Add("E2 . E2 E3 E2 . E2 B1 | C2 . C2 C3 C2 . C2 G1 | D2 . D2 D3 D2 . D2 A1 | B1 . B1 B2 B1 . D#2 F#2",
            Bass(SynthWave.Square, 650f, 0.4f) with { Duty = 0.4f }, Eighth)
        .Add(Bars("E4+G4+B4", "E4+G4+C5", "D4+F#4+A4", "D#4+F#4+B4"), Pad(1100f, 0.12f) with { Wave = SynthWave.Saw }, Eighth)
        .Add("E5 . B4 E5 | G5 . F#5 E5 | F#5 . D5 A4 | B4 . . - | E5 G5 B5 G5 | E5 . C5 E5 | D5 F#5 A5 F#5 | D#5 . B4 .",
            Lead(SynthWave.Saw, 3200f, 0.28f), Quarter)
        .Render("battle music 2", 0.7f);

    /// <summary>A bright fanfare: C, F, G, C at 120 beats a minute, 8 s.</summary>
    public static AudioClip Victory() => new SynthSequence(tempo: 120f, beats: 16f, seed: 37)
        .Add("G4 . C5 . E5 . G5 . | A5 . . . F5 . A5 . | G5 . . . D5 . B4 . | C5 . . . . . - -", Lead(SynthWave.Saw, 2500f, 0.3f), Eighth)
        .Add("G4 . C5 . E5 . G5 . | A5 . . . F5 . A5 . | G5 . . . D5 . B4 . | C5 . . . . . - -",
            Lead(SynthWave.Square, 3000f, 0.15f) with { Duty = 0.35f }, Eighth)
        .Add(Bars("C4+E4+G4", "F3+A3+C4", "G3+B3+D4", "C4+E4+G4"), Pad(2000f, 0.22f), Eighth)
        .Add("C3 . . . C3 . G2 . | F2 . . . F2 . C3 . | G2 . . . G2 . D3 . | C3 . . . C3 . . -", Bass(SynthWave.Triangle, 800f, 0.45f), Eighth)
        .Add("x - - - - - x x", Timpani(), Eighth)
        .Render("victory music", 0.7f);

    /// <summary>One chord held for each bar of eight steps.</summary>
    private static string Bars(params string[] chords)
    {
        // No chords give an empty string.
        var bars = new string[chords.Length];
        // The chord takes the first step and seven dots hold it, eight steps in all: "A3+C4+E4"
        // becomes "A3+C4+E4 . . . . . . .". This is one bar only at the Eighth step; at Quarter it
        // would last two.
        for (var i = 0; i < chords.Length; i++) bars[i] = chords[i] + " . . . . . . .";
        return string.Join(" | ", bars);
    }

    /// <summary>
    /// The slow 0.3 s attack and 0.5 s decay still fit inside the shortest bar, about 1.67 s in
    /// Battle, so a held chord settles at its sustain level. Callers wanting another wave use
    /// "with", which changes their copy alone.
    /// </summary>
    private static SynthTone Pad(float brightness, float volume) => new()
    {
        Wave = SynthWave.Triangle, Envelope = new SynthEnvelope(0.3f, 0.5f, 0.6f, 0.6f), LowPass = brightness, Volume = volume,
    };

    /// <summary>
    /// Attack and release are far shorter than an eighth, so repeated notes stay distinct. Pitch is
    /// left unset because the pattern's notes supply it.
    /// </summary>
    private static SynthTone Bass(SynthWave wave, float brightness, float volume) => new()
    {
        Wave = wave, Envelope = new SynthEnvelope(0.008f, 0.15f, 0.6f, 0.08f), LowPass = brightness, Volume = volume,
    };

    /// <summary>
    /// The sound dies away over the ring time however long the step is held.
    /// </summary>
    private static SynthTone Pluck(SynthWave wave, float brightness, float ring, float volume) => new()
    {
        Wave = wave, Envelope = SynthEnvelope.Pluck(ring), LowPass = brightness, Volume = volume,
    };

    /// <summary>
    /// Callers pass cutoffs of 2500 to 3500 Hz, above the 500 to 800 Hz given to the bass, which
    /// keeps the melody clear of it.
    /// </summary>
    private static SynthTone Lead(SynthWave wave, float brightness, float volume) => new()
    {
        Wave = wave, Envelope = new SynthEnvelope(0.015f, 0.15f, 0.6f, 0.15f), LowPass = brightness, Volume = volume,
    };

    /// <summary>
    /// An "x" in a pattern names no pitch, so the drum recipes set their own. Here the sine falls
    /// from 150 to 45 Hz, and zero sustain lets the hit fade even if held.
    /// </summary>
    private static SynthTone Kick() => new()
    {
        Wave = SynthWave.Sine, Frequency = 150f, EndFrequency = 45f, Envelope = new SynthEnvelope(0.001f, 0.18f, 0f, 0.02f), Volume = 0.9f,
    };

    /// <summary>
    /// The 0.12 s ring ends within one eighth even at Battle's 144 beats a minute.
    /// </summary>
    private static SynthTone Snare() => new()
    {
        Wave = SynthWave.Noise, Frequency = 0f, Envelope = SynthEnvelope.Pluck(0.12f), LowPass = 5000f, Volume = 0.45f,
    };

    /// <summary>
    /// Left without a low-pass, unlike the snare, and kept very short and quiet because it strikes
    /// on most steps.
    /// </summary>
    private static SynthTone HiHat() => new()
    {
        Wave = SynthWave.Noise, Frequency = 0f, Envelope = SynthEnvelope.Pluck(0.03f), Volume = 0.1f,
    };

    /// <summary>
    /// The 0.35 s decay outlasts an eighth at 120 beats a minute (0.25 s), so Victory's closing
    /// pair of hits runs together as a roll.
    /// </summary>
    private static SynthTone Timpani() => new()
    {
        Wave = SynthWave.Sine, Frequency = 110f, EndFrequency = 80f, Envelope = new SynthEnvelope(0.002f, 0.35f, 0f, 0.3f), Volume = 0.6f,
    };
}
