/*
 * Turns input snapshots into named axis values and button states. SetTable copies the entries and
 * maps each name to the indices that share it. Update then walks the entries and fills raw and
 * smoothed, which GetAxisRaw and GetAxis read. Button queries skip those arrays and test the keys
 * against the InputState kept from the latest Update. An unknown name throws in Lookup, so call
 * Has first when a name may be missing.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>The virtual axes and buttons over a table of <see cref="InputAxis"/> entries.</summary>
    internal sealed class VirtualInput
    {
        /// <summary>
        /// entries, smoothed and raw run in parallel: index i means the same entry in all three, so
        /// they must be replaced together.
        /// </summary>
        InputAxis[] entries = Array.Empty<InputAxis>();
        float[] smoothed = Array.Empty<float>();
        float[] raw = Array.Empty<float>();
        readonly Dictionary<string, int[]> byName = new(StringComparer.Ordinal);
        /// <summary>
        /// Null until the first Update; button queries answer false until then.
        /// </summary>
        InputState? state;

        public VirtualInput(IReadOnlyList<InputAxis> table) => SetTable(table);

        public void SetTable(IReadOnlyList<InputAxis> table)
        {
            entries = new InputAxis[table.Count];
            for (int i = 0; i < entries.Length; i++)
                entries[i] = table[i];
            // New arrays make every axis restart from 0 when the table is replaced.
            smoothed = new float[entries.Length];
            raw = new float[entries.Length];
            byName.Clear();
            var groups = new Dictionary<string, List<int>>(StringComparer.Ordinal);
            for (int i = 0; i < entries.Length; i++)
            {
                // Entries with the same name are grouped rather than overwritten, so a key pair
                // and a stick can drive one axis.
                if (!groups.TryGetValue(entries[i].name, out var list))
                    groups[entries[i].name] = list = new List<int>();
                list.Add(i);
            }
            foreach (var (name, list) in groups)
                byName[name] = list.ToArray();
        }

        public bool Has(string name) => byName.ContainsKey(name);

        public void Update(InputState input, float dt)
        {
            state = input;
            var s = input.Snapshot;
            for (int i = 0; i < entries.Length; i++)
            {
                var e = entries[i];
                float value;
                switch (e.kind)
                {
                    case InputAxisKind.KeyOrButton:
                    {
                        // Opposite directions held together cancel: 1 - 1 = 0, which then counts
                        // as released and decays by gravity.
                        float target = (Held(s, e.positiveButton) || Held(s, e.altPositiveButton) ? 1f : 0f)
                            - (Held(s, e.negativeButton) || Held(s, e.altNegativeButton) ? 1f : 0f);
                        if (e.invert)
                            target = -target;
                        raw[i] = target;
                        float v = smoothed[i];
                        if (target != 0f)
                        {
                            // With snap, reversing starts from 0: at 0.6 with target -1, the value
                            // drops to 0 before this step moves it.
                            if (e.snap && v != 0f && MathF.Sign(v) != MathF.Sign(target))
                                v = 0f;
                            v = MoveTowards(v, target, e.sensitivity * dt);
                        }
                        else
                        {
                            v = MoveTowards(v, 0f, e.gravity * dt);
                        }
                        smoothed[i] = v;
                        // Inversion and both writes are already done for keys, so the shared tail
                        // below is skipped.
                        continue;
                    }
                    case InputAxisKind.MouseMovement:
                        // Mouse movement is scaled by sensitivity but not by dt, and an axis other
                        // than 0 or 1 reads the scroll wheel.
                        value = e.axis switch
                        {
                            0 => s.mouseDeltaX,
                            1 => s.mouseDeltaY,
                            _ => s.scrollY,
                        } * e.sensitivity;
                        break;
                    default:
                        value = Stick(s, e);
                        break;
                }
                if (e.invert)
                    value = -value;
                // Mouse and stick values are not smoothed, so both queries give the same number.
                raw[i] = value;
                smoothed[i] = value;
            }
        }

        public float GetAxis(string name) => Pick(Lookup(name), smoothed);

        public float GetAxisRaw(string name) => Pick(Lookup(name), raw);

        public bool GetButton(string name) => AnyPositive(Lookup(name), 0);
        public bool GetButtonDown(string name) => AnyPositive(Lookup(name), 1);
        public bool GetButtonUp(string name) => AnyPositive(Lookup(name), 2);

        int[] Lookup(string name)
        {
            if (name is null || !byName.TryGetValue(name, out var list))
                throw new ArgumentException($"Input axis '{name}' is not set up.", nameof(name));
            return list;
        }

        /// <summary>
        /// The entry with the largest magnitude wins and keeps its sign: 0.4 and -0.9 give -0.9. On
        /// a tie the earlier entry stays.
        /// </summary>
        static float Pick(int[] list, float[] values)
        {
            float best = 0f;
            foreach (int i in list)
            {
                if (MathF.Abs(values[i]) > MathF.Abs(best))
                    best = values[i];
            }
            return best;
        }

        /// <summary>
        /// Only the positive keys count as the button; which is 0 for held, 1 for down and 2 for
        /// up.
        /// </summary>
        bool AnyPositive(int[] list, int which)
        {
            if (state is null)
                return false;
            var s = state.Snapshot;
            foreach (int i in list)
            {
                var e = entries[i];
                if (Read(s, e.positiveButton, which) || Read(s, e.altPositiveButton, which))
                    return true;
            }
            return false;
        }

        static bool Read(InputSnapshot s, KeyCode key, int which) => key != KeyCode.None && which switch
        {
            0 => InputState.Held(s, key),
            1 => InputState.Down(s, key),
            _ => InputState.Up(s, key),
        };

        static bool Held(InputSnapshot s, KeyCode key) => key != KeyCode.None && InputState.Held(s, key);

        static float Stick(InputSnapshot s, InputAxis e)
        {
            // The unsigned cast makes a negative axis huge, so one comparison rejects both ends of
            // the range.
            if ((uint)e.axis >= GamepadState.AxisCount)
                return 0f;
            float best = 0f;
            // joystick counts from 1, and 0 or less means all pads: 2 reads only pad index 1,
            // while 0 scans them all for the strongest deflection.
            int first = e.joystick > 0 ? e.joystick - 1 : 0;
            int last = e.joystick > 0 ? e.joystick - 1 : InputSnapshot.MaxGamepads - 1;
            for (int p = first; p <= last && p < InputSnapshot.MaxGamepads; p++)
            {
                var pad = s.GetGamepad(p);
                if (!pad.connected)
                    continue;
                float v = pad.GetAxis((GamepadAxis)e.axis);
                if (MathF.Abs(v) > MathF.Abs(best))
                    best = v;
            }
            // The dead zone cuts off without rescaling: with dead at 0.2, 0.19 becomes 0 but 0.21
            // stays 0.21.
            return MathF.Abs(best) < e.dead ? 0f : best;
        }

        /// <summary>
        /// Lands exactly on the target once it is within maxDelta, so it cannot overshoot: from 0.9
        /// towards 1 by 0.3 gives 1, not 1.2.
        /// </summary>
        static float MoveTowards(float current, float target, float maxDelta)
        {
            if (MathF.Abs(target - current) <= maxDelta)
                return target;
            return current + MathF.Sign(target - current) * maxDelta;
        }
    }
}
