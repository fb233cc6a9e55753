using Ramparts.Game.Services.Audio;

namespace Ramparts.Bench;

/// <summary>How long the game takes at start to synthesise every effect and music loop.</summary>
public sealed class SoundSynthesisBenchmark : IBenchmark
{
    public string Name => "sounds";
    public string Description => "synthesise all game sounds (11 effects, 3 music loops)";

    public void Run(BenchReport report)
    {
        var sounds = GameSounds.Create();
        var seconds = sounds.Effects.Concat(sounds.Music).Sum(c => c.Length);
        report.Line($"{seconds:0.0} s of audio at {sounds.Click.SampleRate} Hz");
        report.Measure("GameSounds.Create", () => GameSounds.Create(), samples: 15, warmup: 2);
    }
}
