/*
 * Times one world step per frame while ten one-shots start on sources taken in rotation; the world
 * is built once, so sounds still playing from earlier frames count towards the cost.
 */
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Bench;

/// <summary>A battle's worth of sound per frame: many sources, a steady stream of overlapping one-shots.</summary>
public sealed class AudioFrameBenchmark : IBenchmark
{
    public string Name => "audio";
    public string Description => "frame with 300 sources, 10 one-shots started per frame, voices capped";

    public void Run(BenchReport report)
    {
        var world = new World(new WorldOptions { Log = new Log(console: false) });
        var hit = new AudioClip("hit", 22050, new float[22050 / 4]);
        var sources = new AudioSource[300];
        for (var i = 0; i < sources.Length; i++) sources[i] = world.CreateObject("unit").AddComponent<AudioSource>();
        var next = 0;
        void Frame()
        {
            // The index runs on between frames: the first frame uses sources 0 to 9, the thirtieth
            // 290 to 299, and the next starts again at 0.
            for (var i = 0; i < 10; i++) sources[next++ % sources.Length].PlayOneShot(hit, 0.8f);
            world.Step(1f / 60f);
        }
        report.Measure("frame with sound", Frame, samples: 3000, warmup: 300);
        report.Line($"voices playing at the end: {world.Audio.VoiceCount}");
    }
}
