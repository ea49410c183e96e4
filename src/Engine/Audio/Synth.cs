/*
 * Turns a SoundRecipe or a TuneRecipe into an AudioClip. Each Render overload first works out the
 * clip's length in frames, then either renders at once or hands the clip a callback that renders
 * later, so the length must be known without making a sample. Both kinds of recipe end up in
 * RenderLayer and RenderVoice, which add their output to one shared float buffer, so layers,
 * scattered copies and chord notes mix by being rendered in turn. Room, loop fold and level are
 * applied to the finished mix in that order.
 */
using System;
using System.Runtime.CompilerServices;
using System.Collections.Generic;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// Renders recipes into clips at load. Deterministic: noise comes from each recipe's seed,
    /// never from the game's random generator.
    /// </summary>
    public static class Synth
    {
        /// <summary>
        /// When set, rendering only measures a clip and its samples are made the first time something reads
        /// them: a run that mixes nothing (headless, benches) never pays for sounds nobody hears.
        /// </summary>
        public static bool RenderOnFirstUse { get; set; }

        /// <summary>
        /// With <see cref="RenderOnFirstUse"/>, each clip's samples are also made at once on worker threads: a
        /// program that plays sound builds its scene while they render instead of waiting for each in turn.
        /// </summary>
        public static bool RenderInBackground { get; set; }

        public static AudioClip Render(SoundRecipe recipe) => Render(recipe, RenderOnFirstUse);

        /// <summary>
        /// The frame count is fixed here and captured by the callback, so a deferred clip reports
        /// the same length that its samples will have when they are made.
        /// </summary>
        internal static AudioClip Render(SoundRecipe recipe, bool onFirstUse)
        {
            int rate = recipe.SampleRate;
            int channels = Math.Clamp(recipe.Channels, 1, 2);
            // Without a set length, the sound lasts until its latest release ends, plus the reverb
            // time so the room can die away.
            float length = recipe.Length > 0f ? recipe.Length : NaturalLength(recipe.Layers) + recipe.ReverbTime;
            int frames = Math.Max(1, (int)MathF.Ceiling(length * rate));
            // Capped at half the sound, so the faded head and tail never overlap. FoldLoop applies
            // the same limit, and the two must agree: 48000 frames with a 0.25 s crossfade at 48
            // kHz lose 12000 and keep 36000.
            int fade = recipe.LoopCrossfade > 0f ? Math.Min((int)(recipe.LoopCrossfade * rate), frames / 2) : 0;
            int kept = fade > 0 ? frames - fade : frames;
            if (onFirstUse)
                return Deferred(AudioClip.CreateDeferred(recipe.Name, kept, channels, rate, () => RenderSamples(recipe, frames, channels, rate)));
            return AudioClip.Create(recipe.Name, RenderSamples(recipe, frames, channels, rate), channels, rate);
        }

        /// <summary>
        /// Shared last step of both deferred paths: the clip is returned at once, with its
        /// rendering started on the side when that is asked for.
        /// </summary>
        static AudioClip Deferred(AudioClip clip)
        {
            if (RenderInBackground) clip.RealizeInBackground();
            return clip;
        }

        /// <summary>
        /// Takes the full frame count, before the loop fold shortens it. The level is set last
        /// because mixing, reverb and fold each change the peak.
        /// </summary>
        static float[] RenderSamples(SoundRecipe recipe, int frames, int channels, int rate)
        {
            var data = new float[frames * channels];
            // Each layer gets its own seed, so two noise layers in one recipe do not run in step.
            // With Seed 1, layer 0 gets 7920 and layer 1 gets 112649.
            for (int i = 0; i < recipe.Layers.Count; i++)
                RenderLayer(recipe.Layers[i], data, channels, rate, recipe.Seed * 7919 + i * 104729 + 1, wrap: false);
            if (recipe.ReverbTime > 0f && recipe.ReverbMix > 0f) ApplyRoom(data, channels, rate, recipe.ReverbTime, recipe.ReverbMix);
            // Folding after the reverb carries the room's tail over the loop point as well.
            if (recipe.LoopCrossfade > 0f) data = FoldLoop(data, channels, (int)(recipe.LoopCrossfade * rate));
            Normalize(data, recipe.Normalize);
            return data;
        }

        public static AudioClip Render(TuneRecipe tune) => Render(tune, RenderOnFirstUse);

        /// <summary>
        /// The length is the longest track's beats and leaves releases out, because a looping tune
        /// must repeat on the beat. At tempo 120 a beat is 0.5 s, so 8 beats at 48 kHz make 192000
        /// frames.
        /// </summary>
        internal static AudioClip Render(TuneRecipe tune, bool onFirstUse)
        {
            int rate = tune.SampleRate;
            float beat = 60f / tune.Tempo;
            float beats = 0f;
            foreach (var track in tune.Tracks) beats = MathF.Max(beats, TrackBeats(track.Notes));
            // Rounds the whole length once, so rounding errors do not add up note by note. A tune
            // with no notes still gets one frame.
            int frames = Math.Max(1, (int)MathF.Round(beats * beat * rate));
            if (onFirstUse)
                return Deferred(AudioClip.CreateDeferred(tune.Name, frames, 1, rate, () => RenderSamples(tune, frames, beat, rate)));
            return AudioClip.Create(tune.Name, RenderSamples(tune, frames, beat, rate), 1, rate);
        }

        /// <summary>
        /// Walks each track with a running position in beats and renders each note as a layer of
        /// its own into the mono buffer.
        /// </summary>
        static float[] RenderSamples(TuneRecipe tune, int frames, float beat, int rate)
        {
            var data = new float[frames];
            for (int t = 0; t < tune.Tracks.Count; t++)
            {
                var track = tune.Tracks[t];
                float at = 0f;
                int noteIndex = 0;
                foreach (var token in track.Notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
                {
                    ParseToken(token, out string pitches, out float noteBeats);
                    // A rest makes no sound but still moves the position on below.
                    if (!pitches.Equals("r", StringComparison.OrdinalIgnoreCase))
                    {
                        // The notes of a chord share one start, since the position moves only
                        // after the whole token.
                        foreach (var name in pitches.Split('+'))
                        {
                            var inst = track.Instrument;
                            float f = NoteFrequency(name, track.Transpose);
                            // Gate shortens the held part of the note but not its place in time:
                            // two beats at tempo 120 with a gate of 0.85 are held for 0.85 s, and
                            // the next token still starts after 1 s.
                            var note = With(inst, f, at * beat, noteBeats * beat * track.Gate, inst.Gain * track.Gain);
                            // The track and note numbers enter the seed, so repeated noise notes
                            // such as drum hits differ from each other yet come out the same on
                            // each render.
                            RenderLayer(note, data, 1, rate, tune.Seed * 7919 + t * 104729 + noteIndex * 31 + 1, tune.Loop);
                            noteIndex++;
                        }
                    }
                    at += noteBeats;
                }
            }
            Normalize(data, tune.Normalize);
            return data;
        }

        /// <summary>Frequency of a note name such as "A4" (440 Hz), "C#5" or "Eb3", shifted by semitones.</summary>
        public static float NoteFrequency(string note, int transpose = 0)
        {
            if (note.Length < 2) throw new FormatException($"not a note: '{note}'");
            // Semitones above C in the same octave.
            int semitone = char.ToUpperInvariant(note[0]) switch
            {
                'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
                _ => throw new FormatException($"not a note: '{note}'"),
            };
            int i = 1;
            // The accidental may leave the octave on purpose: "Cb4" gives semitone -1 and lands on
            // B3.
            if (note[i] == '#') { semitone++; i++; }
            else if (note[i] == 'b') { semitone--; i++; }
            // A sign is allowed, so "C-1" parses as octave -1. A missing octave, as in "C#",
            // leaves an empty span and throws.
            if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
                throw new FormatException($"not a note: '{note}'");
            // MIDI numbering, where C4 is 60 and A4 is 69. "Eb3" gives 4 * 12 + 3 = 51, which is
            // 18 semitones below A4, about 155.6 Hz.
            int midi = (octave + 1) * 12 + semitone + transpose;
            return 440f * MathF.Pow(2f, (midi - 69) / 12f);
        }

        /// <summary>
        /// Uses the same split and parser as the renderer, so the measured length matches where the
        /// notes fall. A bad beat count therefore throws while measuring, but a bad pitch name
        /// throws only when the samples are made.
        /// </summary>
        static float TrackBeats(string notes)
        {
            float beats = 0f;
            foreach (var token in notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                ParseToken(token, out _, out float b);
                beats += b;
            }
            return beats;
        }

        /// <summary>
        /// Splits "C4+E4:2" into "C4+E4" and 2 beats. A token without a colon lasts one beat, and a
        /// zero, negative or unreadable length throws.
        /// </summary>
        static void ParseToken(string token, out string pitches, out float beats)
        {
            int colon = token.IndexOf(':');
            if (colon < 0) { pitches = token; beats = 1f; return; }
            pitches = token[..colon];
            if (!float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0f)
                throw new FormatException($"bad note length in '{token}'");
        }

        /// <summary>
        /// Builds the layer for one note from the track's instrument. A chirp keeps its interval:
        /// an instrument going from 440 to 220 Hz makes a note at 880 end at 440. Filter cutoffs
        /// stay in Hz and do not follow the note. Scatter settings are not carried over, so a note
        /// is a single voice.
        /// </summary>
        static SynthLayer With(SynthLayer inst, float frequency, float start, float duration, float gain) => new()
        {
            Wave = inst.Wave, Frequency = frequency,
            FrequencyEnd = inst.FrequencyEnd > 0f ? frequency * inst.FrequencyEnd / inst.Frequency : 0f,
            ChirpTime = inst.ChirpTime, Start = start, Duration = duration, Envelope = inst.Envelope, Gain = gain,
            Partials = inst.Partials, LowPass = inst.LowPass, LowPassEnd = inst.LowPassEnd, HighPass = inst.HighPass,
            Resonance = inst.Resonance, VibratoRate = inst.VibratoRate, VibratoDepth = inst.VibratoDepth,
            TremoloRate = inst.TremoloRate, TremoloDepth = inst.TremoloDepth, Drive = inst.Drive, Pan = inst.Pan,
        };

        /// <summary>
        /// Latest moment at which any layer can still sound. A scattered copy may start up to
        /// ScatterSpan late, so the span counts too. An empty list gives 0, which the caller raises
        /// to one frame.
        /// </summary>
        static float NaturalLength(List<SynthLayer> layers)
        {
            float end = 0f;
            foreach (var l in layers)
                end = MathF.Max(end, l.Start + l.ScatterSpan + l.Duration + l.Envelope.Release);
            return end;
        }

        /// <summary>
        /// Renders a layer either as one voice or as many scattered copies. One noise source serves
        /// the whole layer and is passed on by reference, so each copy continues the sequence
        /// instead of repeating it.
        /// </summary>
        static void RenderLayer(SynthLayer layer, float[] data, int channels, int rate, int seed, bool wrap)
        {
            var noise = new SynthNoise(seed);
            if (layer.ScatterRate <= 0f || layer.ScatterSpan <= 0f)
            {
                RenderVoice(layer, data, channels, rate, layer.Start, 1f, layer.Gain, layer.Pan, ref noise, wrap);
                return;
            }
            // 40 copies a second over 0.5 s make 20. A rate too low to round up to one still
            // yields a single copy.
            int count = Math.Max(1, (int)MathF.Round(layer.ScatterRate * layer.ScatterSpan));
            for (int i = 0; i < count; i++)
            {
                // The order of the draws is part of the sound: start, pitch, gain, pan, then the
                // voice's own noise. Adding or moving a draw changes what comes out of existing
                // seeds.
                float start = layer.Start + noise.NextUnit() * layer.ScatterSpan;
                float pitch = MathF.Pow(2f, layer.PitchJitter * noise.NextSigned() / 12f);
                // Jitter only lowers the gain, so with a spread of 0.3 the copies lie between 70
                // and 100 percent of the layer's level.
                float gain = layer.Gain * (1f - layer.GainJitter * noise.NextUnit());
                float pan = Math.Clamp(layer.Pan + layer.PanJitter * noise.NextSigned(), -1f, 1f);
                RenderVoice(layer, data, channels, rate, start, pitch, gain, pan, ref noise, wrap);
            }
        }

        // Runs once per clip at load, long before tiered compilation would optimise it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static void RenderVoice(SynthLayer layer, float[] data, int channels, int rate, float start, float pitch,
            float gain, float pan, ref SynthNoise noise, bool wrap)
        {
            int totalFrames = data.Length / channels;
            float gate = layer.Duration;
            float length = gate + layer.Envelope.Release;
            int first = (int)(start * rate);
            int count = (int)(length * rate);
            // Without wrapping, the voice is cut at the end of the buffer, and a start beyond the
            // end gives a count of zero or less. With wrapping the count stays whole, and a long
            // tail may lap the buffer more than once.
            if (!wrap) count = Math.Min(count, totalFrames - first);
            if (count <= 0) return;

            float f0 = layer.Frequency * pitch;
            float f1 = layer.FrequencyEnd > 0f ? layer.FrequencyEnd * pitch : f0;
            // Falls back to the gate length, with a floor of one millisecond for a gate of zero.
            float chirp = layer.ChirpTime > 0f ? layer.ChirpTime : MathF.Max(gate, 1e-3f);
            bool hasLow = layer.LowPass > 0f, hasHigh = layer.HighPass > 0f;
            // A scattered copy's pitch moves its filters too: a higher clap is a brighter clap.
            float lowCut = layer.LowPass * pitch, highCut = layer.HighPass * pitch;
            var low = hasLow ? Biquad.LowPass(rate, lowCut, layer.Resonance) : default;
            var high = hasHigh ? Biquad.HighPass(rate, highCut, layer.Resonance) : default;
            bool sweep = hasLow && layer.LowPassEnd > 0f;
            AudioSpatial.PanGains(pan, out float panL, out float panR);
            // Held below 1 so the division stays finite: a drive of 0.5 gives k = 2, and the limit
            // of 0.99 gives 198.
            float drive = Math.Clamp(layer.Drive, 0f, 0.99f);
            float k = 2f * drive / (1f - drive);

            int partialCount = Math.Max(1, layer.Partials.Count);
            Span<double> phases = stackalloc double[partialCount];
            double basePhase = 0;
            // The exponential sweep as a constant ratio per sample: no power function in the loop.
            bool chirping = f1 != f0;
            int chirpSamples = (int)(chirp * rate);
            // Multiplying by this ratio once per sample goes from f0 to f1 in chirpSamples steps,
            // after which the frequency holds.
            double chirpRatio = chirping ? Math.Pow(f1 / f0, 1.0 / Math.Max(1, chirpSamples)) : 1.0;
            double freq = f0;
            float vibratoOctaves = layer.VibratoDepth / 12f;
            float vibratoW = 2f * MathF.PI * layer.VibratoRate, tremoloW = 2f * MathF.PI * layer.TremoloRate;
            float tremoloDepth = layer.TremoloDepth;
            var envelope = layer.Envelope;
            var wave = layer.Wave;
            var partials = layer.Partials;
            int partialsCount = partials.Count;
            float dtSample = 1f / rate;
            for (int n = 0; n < count; n++)
            {
                float t = n * dtSample;
                // The filter is retuned every 32 samples, because working out new coefficients for
                // each one would cost far more.
                if (sweep && (n & 31) == 0)
                {
                    // The sweep is geometric and lasts as long as the gate: from 8000 to 2000 Hz,
                    // it passes 4000 at the midpoint. It then stays at the end value through the
                    // release.
                    float u = Math.Clamp(t / MathF.Max(gate, 1e-3f), 0f, 1f);
                    low.SetLowPass(rate, lowCut * MathF.Pow(layer.LowPassEnd / layer.LowPass, u), layer.Resonance);
                }
                float env = envelope.Level(t, gate);
                float s;
                // Noise has no pitch, so chirp, vibrato and partials do not touch it; the filters,
                // tremolo, drive and envelope below do.
                if (wave == Waveform.Noise) s = noise.NextSigned();
                else
                {
                    float f = (float)freq;
                    if (chirping && n < chirpSamples) freq *= chirpRatio;
                    if (vibratoOctaves > 0f)
                    {
                        // 2^x for the small x of a vibrato, to a few parts in a million.
                        float x = vibratoOctaves * MathF.Sin(vibratoW * t);
                        f *= 1f + x * (0.6931472f + x * (0.2402265f + x * 0.0555041f));
                    }
                    // Cycles per sample, the unit in which the oscillator expects its step.
                    double inc = (double)f / rate;
                    s = 0f;
                    if (partialsCount == 0)
                        s = Oscillator(wave, basePhase, inc);
                    else
                        for (int p = 0; p < partialsCount; p++)
                        {
                            // Each partial accumulates a phase of its own, so the wave stays
                            // continuous while chirp or vibrato changes the step.
                            var part = partials[p];
                            double pinc = inc * part.Ratio;
                            if (pinc >= 0.5) continue; // above Nyquist
                            float damp = part.Damping > 0f ? MathF.Exp(-part.Damping * t) : 1f;
                            s += part.Gain * damp * Oscillator(wave, phases[p], pinc);
                            double next = phases[p] + pinc;
                            // One subtraction is enough, since the step is below half a cycle
                            // here.
                            phases[p] = next >= 1.0 ? next - 1.0 : next;
                        }
                    // Wrap by subtraction: fmod is the slowest thing in this loop.
                    basePhase += inc;
                    if (basePhase >= 1.0) basePhase -= 1.0;
                }
                if (hasHigh) s = high.Process(s);
                if (hasLow) s = low.Process(s);
                // Swings the level between 1 and 1 - depth, beginning at full level.
                if (tremoloDepth > 0f)
                    s *= 1f - tremoloDepth * 0.5f * (1f - MathF.Cos(tremoloW * t));
                // Soft clipping that leaves 0 and 1 where they are and lifts what lies between:
                // with k = 2, 0.25 becomes 0.5. It runs before the envelope, so the grit does not
                // thin out as the note fades.
                if (k > 0f) s = (1f + k) * s / (1f + k * MathF.Abs(s));
                s *= env * gain;

                int frame = first + n;
                // Tails past the end continue at the start of the buffer, which makes a looping
                // tune seamless.
                if (frame >= totalFrames) { if (!wrap) break; frame %= totalFrames; }
                if (channels == 1) data[frame] += s;
                else
                {
                    data[2 * frame] += s * panL;
                    data[2 * frame + 1] += s * panR;
                }
            }
        }

        /// <summary>Band-limited (PolyBLEP) waveforms; <paramref name="phase"/> in cycles, <paramref name="inc"/> cycles per sample.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static float Oscillator(Waveform wave, double phase, double inc)
        {
            float p = (float)phase;
            float dt = (float)inc;
            switch (wave)
            {
                case Waveform.Sine: return MathF.Sin(2f * MathF.PI * p);
                // The correction rounds off the jump at the wrap: at phase 0 the bare value is -1
                // and the correction -1, so the result is 0, the middle of the jump.
                case Waveform.Saw: return 2f * p - 1f - Blep(p, dt);
                case Waveform.Square:
                    {
                        // Phase moved by half a cycle, so the falling edge at 0.5 gets the same
                        // correction as the rising edge at 0.
                        float q = p + 0.5f;
                        if (q >= 1f) q -= 1f;
                        return (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(q, dt);
                    }
                // Has no jump, only corners, so it goes uncorrected. It runs from -1 at phase 0 to
                // 1 at phase 0.5.
                case Waveform.Triangle: return 1f - 4f * MathF.Abs(p - 0.5f);
                default: return 0f;
            }
        }

        /// <summary>
        /// Correction for a step at the cycle's wrap, nonzero within one sample on either side. It
        /// rises from 0 to 1 just before the wrap and from -1 back to 0 just after; halfway through
        /// the sample after it, the value is -0.25.
        /// </summary>
        static float Blep(float t, float dt)
        {
            if (dt <= 0f) return 0f;
            if (t < dt) { t /= dt; return t + t - t * t - 1f; }
            if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
            return 0f;
        }

        /// <summary>
        /// Adds a reverberated copy on top of the dry mix. The effect's own dry signal and early
        /// reflections are turned down to -100 dB, so the block comes back as the late reverb
        /// alone, and the original samples stay in place at full level.
        /// </summary>
        static void ApplyRoom(float[] data, int channels, int rate, float decay, float mix)
        {
            var reverb = new ReverbEffect(rate) { DecayTime = decay, Room = 0f, ReverbLevel = 0f, ReflectionsLevel = -10000f, DryLevel = -10000f };
            int frames = data.Length / channels;
            var block = new float[512 * 2];
            // One effect instance serves the blocks in order, so the tail runs on from one to the
            // next.
            for (int at = 0; at < frames; at += 512)
            {
                int n = Math.Min(512, frames - at);
                for (int i = 0; i < n; i++)
                {
                    float l = channels == 2 ? data[2 * (at + i)] : data[at + i];
                    // The effect works on stereo pairs, so mono is fed to both sides and the two
                    // wet sides are averaged on the way back.
                    float r = channels == 2 ? data[2 * (at + i) + 1] : l;
                    block[2 * i] = l;
                    block[2 * i + 1] = r;
                }
                reverb.Process(block.AsSpan(0, n * 2));
                for (int i = 0; i < n; i++)
                {
                    if (channels == 2)
                    {
                        data[2 * (at + i)] += mix * block[2 * i];
                        data[2 * (at + i) + 1] += mix * block[2 * i + 1];
                    }
                    else data[at + i] += mix * 0.5f * (block[2 * i] + block[2 * i + 1]);
                }
            }
        }

        /// <summary>Crossfades the last <paramref name="fade"/> frames into the first and drops them.</summary>
        static float[] FoldLoop(float[] data, int channels, int fade)
        {
            int frames = data.Length / channels;
            fade = Math.Min(fade, frames / 2);
            if (fade <= 0) return data;
            // The kept part ends just before the tail that is blended into its start, so playback
            // runs from the last frame into what originally followed it.
            int keep = frames - fade;
            var result = new float[keep * channels];
            Array.Copy(data, result, result.Length);
            for (int i = 0; i < fade; i++)
            {
                // Equal-power: the tail fades out as the head fades in.
                float u = (i + 0.5f) / fade;
                // The squares of the two gains add up to 1, which keeps the loudness of unrelated
                // material steady through the fade.
                float gIn = MathF.Sin(0.5f * MathF.PI * u), gOut = MathF.Cos(0.5f * MathF.PI * u);
                for (int c = 0; c < channels; c++)
                    result[i * channels + c] = data[i * channels + c] * gIn + data[(keep + i) * channels + c] * gOut;
            }
            return result;
        }

        /// <summary>
        /// Scales the loudest sample to the given peak: a mix that reaches 1.8 with a peak of 0.9
        /// is halved. Near silence is left alone, since the gain would blow up.
        /// </summary>
        static void Normalize(float[] data, float peak)
        {
            if (peak <= 0f) return;
            float max = 0f;
            foreach (var s in data) max = MathF.Max(max, MathF.Abs(s));
            if (max <= 1e-9f) return;
            float g = peak / max;
            for (int i = 0; i < data.Length; i++) data[i] *= g;
        }
    }
}
