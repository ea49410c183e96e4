/*
 * Measures what the key wrapper allocates by playing one scripted input sequence twice, bare and
 * then watched, and subtracting. Each pass builds its own host, warms it up, then reads the
 * thread's allocation counter around the measured frames. The exit code is 0 only if the watched
 * pass allocated no more than the bare one.
 */
using System;
using Engine;
using Game.Content.Spine;

namespace Bench
{
    /// <summary>
    /// `bench -- tv-keys`: managed bytes per frame of the TV key wrapper's own key record (every watched
    /// key and a virtual button moved each frame, the keys asked the way the input manager asks them),
    /// against the same frames with nothing watched.
    /// </summary>
    [BenchCommand("tv-keys")]
    public sealed class TvKeysBench : IBenchCommand
    {
        static readonly string[] Buttons = { "Jump" };

        public int Run(string[] args)
        {
            long bare = Frames(watch: false);
            long tv = Frames(watch: true);
            // Must equal the measured loop count in Frames, as it only scales the printed
            // per-frame figure.
            const int frames = 20_000;
            Console.WriteLine($"tv-keys: {bare} bytes bare, {tv} bytes with the wrapper over {frames} frames ({(double)(tv - bare) / frames:0.###} per frame for the wrapper)");
            return tv - bare <= 0 ? 0 : 1;
        }

        static long Frames(bool watch)
        {
            StaticResets.RunAll();
            using var host = new EngineHost();
            var source = new ScriptedInputSource();
            host.GetSystem<InputSystem>()!.source = source;
            InputWrapperTvOS? wrapper = null;
            if (watch)
            {
                InputWrapper.Initialise<InputWrapperTvOS>(InputContent.CreateDesktopSettings());
                InputWrapper.InitialiseKeys(InputContent.LeftKeys, InputContent.RightKeys);
                wrapper = (InputWrapperTvOS)InputWrapper.instance!.platformWrapper!;
                wrapper.RegisterButtons(Buttons);
            }
            int sink = 0;
            void Frame(int i)
            {
                // The periods differ so that key edges drift against each other: A is down for
                // frames 0-9 of every 20, Space for 0-6 of every 14.
                if (i % 20 == 0) source.Press(KeyCode.A); else if (i % 20 == 10) source.Release(KeyCode.A);
                if (i % 14 == 0) source.Press(KeyCode.Space); else if (i % 14 == 7) source.Release(KeyCode.Space);
                if (i % 9 == 0) source.Tap(KeyCode.L);
                host.RunFrame(1f / 60);
                // The bare pass stops here, so the queries below count towards the wrapper's cost.
                if (wrapper == null) return;
                if (InputWrapper.GetKeyDown(KeyCode.A) || InputWrapper.GetKeyUp(KeyCode.L)) sink++;
                if (InputWrapper.AnyKeyOrButtonDown()) sink++;
            }
            // Warm-up frames keep one-time allocations out of the measured count.
            for (int i = 0; i < 1000; i++) Frame(i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20_000; i++) Frame(i);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (sink < 0) Console.WriteLine(sink);
            return bytes;
        }
    }
}
