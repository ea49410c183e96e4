/*
 * Counts the managed bytes that a synthetic frame of input handling allocates on the calling
 * thread. Run installs its own InputState as the current one, feeds it from a scripted source with
 * two pads, and reads it back through the static Input calls and the mapped players. The local
 * Frame function does one such round; a warm-up loop runs it first, then a longer loop is
 * measured. The exit code is 0 only when the measured loop allocated nothing.
 */
using System;
using Engine;

namespace Bench
{
    /// <summary>Managed bytes allocated per frame by sampling input and reading it the way play does.</summary>
    [BenchCommand("input-alloc")]
    public sealed class InputAllocationBench : IBenchCommand
    {
        public int Run(string[] args)
        {
            var saved = InputState.current;
            var state = new InputState();
            // The static Input reads go through the current state, so it is swapped in before any
            // setup and put back in the finally block, even after an exception.
            InputState.current = state;
            try
            {
                var source = new ScriptedInputSource();
                source.Connect(0, "pad A");
                source.Connect(1, "pad B");
                var p0 = InputMapping.GetPlayer(0)!;
                var p1 = InputMapping.GetPlayer(1)!;
                p0.maps.SetMapsEnabled(true, MapCategories.Gameplay);
                // Takes a result from each read and is printed at the end, so the reads have a
                // visible use.
                int sink = 0;
                void Frame(int i)
                {
                    // Press and release a side key, a pad trigger and a bumper in a steady rhythm.
                    if (i % 20 == 0) source.Press(KeyCode.A); else if (i % 20 == 10) source.Release(KeyCode.A);
                    if (i % 14 == 0) source.Press(0, GamepadButton.LeftBumper); else if (i % 14 == 7) source.Release(0, GamepadButton.LeftBumper);
                    // Ramps from 0 to 29/30 and drops back to 0 every 30 frames.
                    source.SetAxis(1, GamepadAxis.RightTrigger, (i % 30) / 30f);
                    source.MoveMouse(i % 640, i % 360);
                    state.Sample(source, 1f / 60);
                    if (Input.GetKeyDown(KeyCode.A)) sink++;
                    if (Input.GetKey(KeyCode.Joystick1Button4)) sink++;
                    if (Input.anyKeyDown) sink++;
                    if (Input.GetAxis("Horizontal") > 0.5f) sink++;
                    if (Input.GetButtonDown("Submit")) sink++;
                    if (Input.GetAxis("Mouse X") > 1f) sink++;
                    if (p0.GetButtonDown("lefttrigger") || p0.GetButtonUp("leftSide")) sink++;
                    if (p1.GetButtonDown("righttrigger") || p1.GetAnyButtonDown()) sink++;
                    if (InputMapping.joysticks[0].GetAnyButtonDown()) sink++;
                    if (Input.GetJoystickNames().Length != 2) sink--;
                }
                // Lets one-time costs such as lazy setup and buffer growth happen before counting
                // starts.
                for (int i = 0; i < 1000; i++)
                    Frame(i);
                const int frames = 100_000;
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++)
                    Frame(i);
                // Taken before the report line, whose string formatting allocates.
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Console.WriteLine($"input-alloc: {bytes} bytes over {frames} frames ({(double)bytes / frames:0.###} per frame), sink {sink}");
                return bytes == 0 ? 0 : 1;
            }
            finally
            {
                InputState.current = saved;
            }
        }
    }
}
