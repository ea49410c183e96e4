using System;
using System.Diagnostics;
using Engine;
using Game.Content.Sounds;

namespace Bench
{
    /// <summary>
    /// 32 voices, each with a filter chain, mixed a frame at a time at 48 kHz stereo: how long one
    /// second of audio takes, what share of a core that is, and what a mix call allocates.
    /// </summary>
    [BenchCommand("audio")]
    public sealed class AudioBench : IBenchCommand
    {
        const int Voices = 32;
        const int Rate = 48000;
        const int FramesPerCall = Rate / 60;

        public int Run(string[] args)
        {
            int seconds = args.Length > 0 && int.TryParse(args[0], out int s) ? s : 20;
            var mixer = new AudioMixer();
            var voices = new VoiceMixer(mixer, Rate);
            string[] names = { "crowd_bed", "applause", "menu_tune", "bat_crack", "ball_bounce", "whoosh", "thud", "quack" };
            for (int i = 0; i < Voices; i++)
            {
                var e = voices.CreateEmitter();
                e.Pitch = 0.8f + 0.05f * (i % 9);
                e.SpatialBlend = (i % 4) / 3f;
                e.X = -20f + 1.3f * i;
                e.Y = (i % 5) - 2f;
                e.MinDistance = 2f;
                e.MaxDistance = 60f;
                e.Rolloff = i % 2 == 0 ? AudioRolloffMode.Linear : AudioRolloffMode.Logarithmic;
                e.Group = i % 3 == 0 ? mixer.ambience : mixer.sound;
                e.SetEffects(new AudioEffect[] { new BiquadFilterEffect(BiquadKind.LowPass, Rate, 3000f + 100f * i, 1.2f), SecondEffect(i) });
                voices.Play(e, SoundLibrary.Get(names[i % names.Length]), loop: true);
            }

            var buffer = new float[FramesPerCall * 2];
            var listener = ListenerState.Default;
            int calls = seconds * 60;
            for (int i = 0; i < 120; i++) voices.Render(buffer, listener);

            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < calls; i++) voices.Render(buffer, listener);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            double msPerSecond = watch.Elapsed.TotalMilliseconds / seconds;
            Console.WriteLine($"voices={Voices} rate={Rate} frames_per_call={FramesPerCall} seconds_mixed={seconds}");
            Console.WriteLine($"mix_ms_per_second={msPerSecond:F2}");
            Console.WriteLine($"core_percent={msPerSecond / 10.0:F2}");
            Console.WriteLine($"alloc_bytes_per_mix={allocated / calls}");
            return allocated == 0 ? 0 : 1;
        }

        static AudioEffect SecondEffect(int i) => (i % 5) switch
        {
            0 => new EchoEffect(Rate) { DelayMs = 120f + i, DecayRatio = 0.4f, WetMix = 0.5f },
            1 => new ChorusEffect(Rate),
            2 => new ReverbEffect(Rate) { Preset = AudioReverbPreset.Stadium },
            3 => new DistortionEffect(Rate) { DistortionLevel = 0.3f },
            _ => new BiquadFilterEffect(BiquadKind.HighPass, Rate, 150f),
        };
    }
}
