using System;
using System.Diagnostics;
using Engine;
using Game.Content;
using Game.Content.Sounds;
using SoundManager;

namespace Bench
{
    /// <summary>
    /// The sound engine under load: 20 bank plays a frame (effects in 2D, at points and following an object,
    /// impacts at varied speeds, over every filter kind) for a minute of frames, headless, with the null output
    /// mixing. `bench -- sounds [frames]` prints ms and bytes per steady frame.
    /// </summary>
    [BenchCommand("sounds")]
    public sealed class SoundsBench : IBenchCommand
    {
        const float Dt = 1f / 60f;
        const int PlaysPerFrame = 20;
        // A minute: the pool grows until as many voices are out as the plays keep alive, and each voice gathers the filter components of every kind.
        const int WarmupFrames = 3600;

        public int Run(string[] args)
        {
            int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 3600;
            using var host = new EngineHost();
            ContentRegistry.RegisterAll();
            Engine.Random.InitState(3);

            var mover = new SceneObject("mover").transform;
            mover.sceneObject.AddComponent<AudioListener>();
            // A bank name as the second argument plays only that bank (to find what one kind costs).
            string? only = args.Length > 1 ? args[1] : null;
            var list = new System.Collections.Generic.List<SingleSoundBank>();
            foreach (string name in SoundBanks.All)
                if (name != SoundBanks.HumLowPass && (only == null || name == only)) list.Add((SingleSoundBank)SoundBanks.Load(name)!);
            SingleSoundBank[] banks = list.ToArray();

            int next = 0, played = 0;
            void PlayFrame(int frame)
            {
                for (int i = 0; i < PlaysPerFrame; i++)
                {
                    SingleSoundBank bank = banks[next++ % banks.Length];
                    SoundInstance? s;
                    var impact = bank as ImpactSoundBank;
                    if (impact) s = impact.Play(new Vector3(i - 10f, 0f, 0f), 1f + (i % 12));
                    else if ((i & 3) == 0) s = ((EffectSoundBank)bank).Play(mover);
                    else if ((i & 3) == 1) s = ((EffectSoundBank)bank).Play(new Vector3(i - 10f, 1f, 0f));
                    else s = ((EffectSoundBank)bank).Play();
                    if (s) played++;
                }
                mover.position = new Vector3(MathF.Sin(frame * 0.02f) * 6f, 0f, 0f);
                host.Step(1, Dt);
            }

            for (int i = 0; i < WarmupFrames; i++) PlayFrame(i);
            int poolBefore = RuntimeSoundPool.Instance!.transform.childCount;

            long bytes = GC.GetAllocatedBytesForCurrentThread(), lastTenth = 0;
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++)
            {
                if (i == frames - frames / 10) lastTenth = GC.GetAllocatedBytesForCurrentThread();
                PlayFrame(WarmupFrames + i);
            }
            watch.Stop();
            long end = GC.GetAllocatedBytesForCurrentThread();
            lastTenth = end - lastTenth;
            bytes = end - bytes;

            var pool = RuntimeSoundPool.Instance!;
            Console.WriteLine($"frames={frames} plays={played} active={pool.ActiveInstances.Count} pooled_objects={pool.transform.childCount} grew_after_warmup={pool.transform.childCount - poolBefore}");
            Console.WriteLine($"ms_per_frame={watch.Elapsed.TotalMilliseconds / frames:F3}");
            Console.WriteLine($"alloc_bytes_per_frame={bytes / frames}");
            // Voices still gather a filter component of a kind they have not carried before: that costs once per voice and kind.
            Console.WriteLine($"alloc_bytes_per_frame_last_tenth={lastTenth / Math.Max(1, frames / 10)}");
            Console.WriteLine($"errors={Log.Count(LogLevel.Error)}");
            return Log.Count(LogLevel.Error) == 0 ? 0 : 1;
        }
    }
}
