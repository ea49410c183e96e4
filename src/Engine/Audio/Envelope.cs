using System;

namespace Engine
{
    /// <summary>
    /// Attack (linear), decay (exponential toward the sustain level), sustain while the gate is
    /// held, release (exponential, forced to 0 at its end). Times in seconds.
    /// </summary>
    public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
    {
        /// <summary>A hit: fast attack, decays to nothing while the gate is held.</summary>
        public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, decay * 0.5f);

        /// <summary>Full level from the start with short edges against clicks.</summary>
        public static Envelope Gate => new(0.005f, 0f, 1f, 0.01f);

        // e^-6.9 is -60 dB: a "decay" time is the time to fall 60 dB.
        const float T60 = 6.9f;

        /// <summary>Level at <paramref name="t"/> seconds after the note starts, the gate held for <paramref name="gate"/> seconds.</summary>
        public float Level(float t, float gate)
        {
            if (t < 0f) return 0f;
            if (t <= gate) return Held(t);
            float r = t - gate;
            if (Release <= 0f || r >= Release) return 0f;
            return Held(gate) * MathF.Exp(-T60 * r / Release) * (1f - r / Release);
        }

        float Held(float t)
        {
            float a = MathF.Max(Attack, 0.0005f);
            if (t < a) return t / a;
            float s = Math.Clamp(Sustain, 0f, 1f);
            if (Decay <= 0f) return s;
            return s + (1f - s) * MathF.Exp(-T60 * (t - a) / Decay);
        }
    }
}
