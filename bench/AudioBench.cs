using System;
using System.Diagnostics;
using Engine;
using Game.Content.Sounds;

namespace Bench
{
    /// <summary>
    /// 32 voices on scene objects, each with two filter components, mixed by the audio system a frame
    /// at a time at 48 kHz stereo (the same path as the game): how long one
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
            using var host = new EngineHost();
            var audio = host.GetSystem<AudioSystem>()!;
            audio.Output = new NullAudioOutput(Rate);
            var camera = new SceneObject("Main Camera");
            camera.transform.position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<AudioListener>();

            string[] names = { "crowd_bed", "applause", "menu_tune", "bat_crack", "ball_bounce", "whoosh", "thud", "quack" };
            for (int i = 0; i < Voices; i++)
            {
                var obj = new SceneObject("voice " + i);
                obj.transform.position = new Vector3(-20f + 1.3f * i, (i % 5) - 2f, 0f);
                var v = obj.AddComponent<AudioSource>();
                v.playOnAwake = false;
                v.clip = SoundLibrary.Get(names[i % names.Length]);
                v.loop = true;
                v.pitch = 0.8f + 0.05f * (i % 9);
                v.spatialBlend = (i % 4) / 3f;
                v.minDistance = 2f;
                v.maxDistance = 60f;
                v.rolloffMode = i % 2 == 0 ? AudioRolloffMode.Linear : AudioRolloffMode.Logarithmic;
                v.outputAudioMixerGroup = i % 3 == 0 ? audio.Mixer.ambience : audio.Mixer.sound;
                var low = obj.AddComponent<AudioLowPassFilter>();
                low.cutoffFrequency = 3000f + 100f * i;
                low.lowpassResonanceQ = 1.2f;
                AddSecondFilter(obj, i);
                v.Play();
            }

            // Warm up: the JIT, and every pool grown to its size.
            for (int i = 0; i < 120; i++) audio.Mix(1f / 60f);

            int calls = seconds * 60;
            // The watch is made before the counter is read: its own object is not the mix's.
            var watch = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            for (int i = 0; i < calls; i++) audio.Mix(1f / 60f);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            double msPerSecond = watch.Elapsed.TotalMilliseconds / seconds;
            Console.WriteLine($"voices={Voices} filters_per_voice=2 rate={Rate} frames_per_call={FramesPerCall} seconds_mixed={seconds}");
            Console.WriteLine($"mix_ms_per_second={msPerSecond:F2}");
            Console.WriteLine($"core_percent={msPerSecond / 10.0:F2}");
            Console.WriteLine($"alloc_bytes_per_mix={(allocated + calls - 1) / calls}");

            // The headless path: the same voices only advanced, nothing mixed.
            audio.Output = new NullAudioOutput(Rate) { SkipMixing = true };
            for (int i = 0; i < 60; i++) audio.Mix(1f / 60f);
            long beforeSkip = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            for (int i = 0; i < calls; i++) audio.Mix(1f / 60f);
            watch.Stop();
            long skipAllocated = GC.GetAllocatedBytesForCurrentThread() - beforeSkip;
            Console.WriteLine($"advance_only_ms_per_second={watch.Elapsed.TotalMilliseconds / seconds:F3}");
            Console.WriteLine($"advance_only_alloc_bytes_per_call={(skipAllocated + calls - 1) / calls}");
            return allocated == 0 && skipAllocated == 0 ? 0 : 1;
        }

        static void AddSecondFilter(SceneObject obj, int i)
        {
            switch (i % 5)
            {
                case 0:
                    var echo = obj.AddComponent<AudioEchoFilter>();
                    echo.delay = 120f + i;
                    echo.decayRatio = 0.4f;
                    echo.wetMix = 0.5f;
                    break;
                case 1: obj.AddComponent<AudioChorusFilter>(); break;
                case 2: obj.AddComponent<AudioReverbFilter>().reverbPreset = AudioReverbPreset.Stadium; break;
                case 3: obj.AddComponent<AudioDistortionFilter>().distortionLevel = 0.3f; break;
                default: obj.AddComponent<AudioHighPassFilter>().cutoffFrequency = 150f; break;
            }
        }
    }
}
