/*
 * Plays a built scene into a capturing null output, taps one key halfway, and prints the level of
 * the captured sound with the state of the board. The scripted input and the capture are both set
 * up before the first step, so that the run is recorded from its start and the tap has a source to
 * go through. A second pass then calls the mixer alone to count its allocations; that count and
 * the error log decide the exit code.
 */
using System;
using Engine;
using Game.Content.Sandbox;

namespace Bench
{
    /// <summary>
    /// Runs the audio test scene headless for a few seconds and reports what reached the output,
    /// and what the audio system allocates per frame in steady play: `bench -- audio-scene [frames]`.
    /// </summary>
    [BenchCommand("audio-scene")]
    public sealed class AudioSceneCommand : IBenchCommand
    {
        public int Run(string[] args)
        {
            int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 600;
            using var host = new EngineHost();
            var audio = host.GetSystem<AudioSystem>()!;
            var output = new NullAudioOutput();
            audio.Output = output;
            // One second longer than the run: 600 frames ask for 11 seconds.
            output.StartCapture(frames / 60f + 1f);
            var keys = new ScriptedInputSource();
            host.GetSystem<InputSystem>()!.source = keys;
            AudioTestScene.Build();
            host.Step(frames / 2);
            keys.Tap(KeyCode.Alpha5);
            host.Step(2);
            var lit = EngineObject.FindObjectOfType<AudioTestBoard>();
            if (lit != null && lit.pads != null) Console.WriteLine($"quack pad a frame after its key: {lit.pads[4].color}, scale {lit.pads[4].transform.localScale.x:F2}");
            // What remains after the first half and the two key frames: 300 + 2 + 298 for 600.
            host.Step(frames - frames / 2 - 2);
            var board = EngineObject.FindObjectOfType<AudioTestBoard>();

            var c = output.Captured;
            double sum = 0;
            float peak = 0;
            foreach (var s in c) { sum += s * (double)s; peak = MathF.Max(peak, MathF.Abs(s)); }
            // The Max keeps the mean at 0 when nothing was captured; the count is halved because a
            // stereo frame takes two samples.
            Console.WriteLine($"frames={frames} samples={c.Length / 2} rms={Math.Sqrt(sum / Math.Max(1, c.Length)):F4} peak={peak:F3} voices={audio.SourceCount} errors={Log.Count(LogLevel.Error)}");
            Console.WriteLine($"effects_played={(board != null ? board.playedCount : 0)} last={(board != null ? board.lastPlayed : "")}");

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 600; i++) audio.Mix(1f / 60f);
            long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
            Console.WriteLine($"audio_alloc_bytes_per_frame={perFrame}");
            return perFrame == 0 && Log.Count(LogLevel.Error) == 0 ? 0 : 1;
        }
    }
}
