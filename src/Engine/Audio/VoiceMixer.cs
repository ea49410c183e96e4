/*
 * Mixes the playheads of registered emitters into a stereo buffer, one block of at most 256 frames
 * at a time. For each block, SelectAudible marks which playheads may sound, then each emitter's
 * playheads are summed into a shared scratch buffer, run through its effects and added to the
 * output with a gain ramp. Advance takes the same path without computing samples, so positions,
 * ends and tails keep moving when nothing is heard. The pools, scratch buffer and candidate arrays
 * are reused from block to block and carry no locks, so calls must not overlap.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Where the listener is and what it lets through, for one mixed block.</summary>
    internal struct ListenerState
    {
        public float X, Y;
        public bool Paused;
        public float Volume;

        /// <summary>
        /// A plain default struct would have a volume of 0 and mute the mix, hence this starting
        /// value.
        /// </summary>
        public static ListenerState Default => new() { Volume = 1f };
    }

    /// <summary>
    /// Renders every emitter into an interleaved float stereo buffer at the output rate:
    /// resampling by pitch, looping, volume, effects, distance and pan, group gains. At most
    /// <see cref="MaxAudibleVoices"/> playheads sound at once; the rest advance silently. Nothing
    /// here allocates once the pools have grown to the largest number of voices seen.
    /// </summary>
    internal sealed class VoiceMixer
    {
        public const int MaxAudibleVoices = 64;
        /// <summary>
        /// Gains, pauses and the choice of audible voices are settled once per block, about 5.3 ms
        /// at 48 kHz.
        /// </summary>
        public const int BlockFrames = 256;

        readonly List<AudioEmitter> emitters = new();
        /// <summary>
        /// One-shot playheads waiting for reuse. Main playheads stay with their emitters and do not
        /// come here.
        /// </summary>
        readonly Stack<Playhead> freeHeads = new();
        /// <summary>
        /// Holds one emitter's sound at a time and is cleared before each.
        /// </summary>
        readonly float[] scratch = new float[BlockFrames * 2];
        float[] groupGains;
        /// <summary>
        /// Filled afresh for each block. The same index in candidateOwners names the emitter that
        /// the playhead belongs to.
        /// </summary>
        Playhead[] candidates = new Playhead[128];
        AudioEmitter[] candidateOwners = new AudioEmitter[128];
        /// <summary>
        /// Counters that only grow. They give emitters and starts an age, which settles ties in
        /// priority.
        /// </summary>
        long emitterSequence, startSequence;

        public VoiceMixer(AudioMixer mixer, int sampleRate = 48000)
        {
            Mixer = mixer;
            SampleRate = sampleRate;
            groupGains = new float[mixer.GroupCount];
        }

        public int SampleRate { get; }

        public AudioMixer Mixer { get; }

        public int EmitterCount => emitters.Count;

        /// <summary>Playheads not stopped (playing, delayed or paused), one-shots included.</summary>
        public int ActivePlayheadCount
        {
            get
            {
                int n = 0;
                foreach (var e in emitters)
                    for (int i = 0; i < e.HeadCount; i++)
                        if (e.Heads[i].State != PlayheadState.Stopped) n++;
                return n;
            }
        }

        public AudioEmitter CreateEmitter()
        {
            var e = new AudioEmitter();
            Register(e);
            return e;
        }

        /// <summary>
        /// Registering twice does nothing. An emitter that was removed and comes back gets a new
        /// number, so it then ranks as the youngest.
        /// </summary>
        public void Register(AudioEmitter e)
        {
            if (e.Registered) return;
            e.Sequence = ++emitterSequence;
            e.Registered = true;
            emitters.Add(e);
        }

        /// <summary>Stops everything on the emitter and drops it from the mix.</summary>
        public void Remove(AudioEmitter e)
        {
            if (!e.Registered) return;
            // Must come first, so the emitter's one-shots go back to the pool.
            StopAll(e);
            e.Registered = false;
            emitters.Remove(e);
        }

        /// <summary>
        /// Reuses the main playhead, so a clip already playing there is cut off, while one-shots on
        /// the same emitter carry on.
        /// </summary>
        public void Play(AudioEmitter e, AudioClip clip, bool loop, double delaySeconds = 0)
        {
            var h = e.Main;
            h.Clip = clip;
            h.Loop = loop;
            h.Position = 0;
            h.Paused = false;
            h.GainScale = 1f;
            h.StartSequence = ++startSequence;
            // Delay in output frames: 0.01 s at 48 kHz is 480. A negative delay counts as none.
            h.DelayFrames = (long)Math.Round(Math.Max(0, delaySeconds) * SampleRate);
            h.State = h.DelayFrames > 0 ? PlayheadState.Delayed : PlayheadState.Playing;
        }

        /// <summary>Starts a fire-and-forget playhead on the emitter; it frees itself at the clip's end.</summary>
        public void PlayOneShot(AudioEmitter e, AudioClip clip, float volumeScale)
        {
            // Takes a used playhead when there is one, so a new object is made only while the pool
            // is empty.
            var h = freeHeads.Count > 0 ? freeHeads.Pop() : new Playhead();
            h.Reset();
            h.Clip = clip;
            h.OneShot = true;
            h.GainScale = Math.Max(0f, volumeScale);
            h.StartSequence = ++startSequence;
            h.State = PlayheadState.Playing;
            e.AddHead(h);
        }

        /// <summary>Stops the main playhead and every one-shot, and cuts the effects' tails.</summary>
        public void StopAll(AudioEmitter e)
        {
            e.Main.State = PlayheadState.Stopped;
            e.Main.Position = 0;
            e.Main.Paused = false;
            // Slot 0 is the main playhead and stays. Going backwards keeps the indices still to be
            // visited valid as playheads are removed.
            for (int i = e.HeadCount - 1; i >= 1; i--) FreeHead(e, i);
            e.TailRemaining = 0;
            // The next sound then starts at its own gain instead of ramping from the old one.
            e.HasLastGain = false;
            for (int i = 0; i < e.EffectCount; i++) e.Effects[i].Reset();
        }

        /// <summary>
        /// For one-shots only, index 1 and up. The playhead must leave the emitter as it enters the
        /// pool, or two emitters could end up sharing it.
        /// </summary>
        void FreeHead(AudioEmitter e, int index)
        {
            var h = e.Heads[index];
            h.Reset();
            e.RemoveHeadAt(index);
            freeHeads.Push(h);
        }

        /// <summary>Mixes <paramref name="output"/>.Length / 2 frames, in blocks.</summary>
        public void Render(Span<float> output, in ListenerState listener)
        {
            // Blocks only add to the output, so it has to start from silence.
            output.Clear();
            for (int offset = 0; offset < output.Length; offset += BlockFrames * 2)
            {
                int len = Math.Min(BlockFrames * 2, output.Length - offset);
                // An odd last sample has no partner and stays zero: a length of 1001 is mixed as
                // 512 and 488 samples.
                RenderBlock(output.Slice(offset, len & ~1), len / 2, listener, silent: false);
            }
        }

        /// <summary>
        /// Moves every voice on by <paramref name="frames"/> exactly as <see cref="Render"/> would
        /// (ends, loops, one-shots freed, tails counted down) without computing a sample.
        /// </summary>
        public void Advance(int frames, in ListenerState listener)
        {
            // Steps in the same block size as Render, because ends, tails and pauses are settled
            // per block. 600 frames become 256, 256 and 88.
            for (int done = 0; done < frames; done += BlockFrames)
                RenderBlock(Span<float>.Empty, Math.Min(BlockFrames, frames - done), listener, silent: true);
        }

        void RenderBlock(Span<float> output, int frames, in ListenerState listener, bool silent)
        {
            // The mixer may have gained groups since the last block.
            if (groupGains.Length < Mixer.GroupCount) groupGains = new float[Mixer.GroupCount];
            Mixer.ComputeGains(groupGains);
            // Has to run before the playheads are advanced, as it sets the Audible flags read
            // below.
            SelectAudible(listener.Paused);
            float listenerVolume = Math.Clamp(listener.Volume, 0f, 1f);

            for (int ei = 0; ei < emitters.Count; ei++)
            {
                var e = emitters[ei];
                // A paused listener holds these voices where they are.
                if (e.Suspended || (listener.Paused && !e.IgnoreListenerPause)) { e.HasLastGain = false; continue; }
                // Noted before advancing, which may stop the last playhead; the tail logic below
                // needs the state at the start of the block.
                bool wasPlaying = e.AnyPlaying;
                if (!wasPlaying && e.TailRemaining <= 0) continue;

                // Sliced even when silent, since Advance takes its frame count from the buffer's
                // length.
                Span<float> buf = scratch.AsSpan(0, frames * 2);
                if (!silent) buf.Clear();
                bool sounded = false, endedNow = false;
                for (int hi = 0; hi < e.HeadCount; hi++)
                {
                    var h = e.Heads[hi];
                    if (h.State == PlayheadState.Stopped || h.Paused) continue;
                    // The call is made for each running playhead whether or not it may sound, so
                    // that a culled voice keeps its place in time.
                    sounded |= Advance(h, e.Pitch, buf, h.Audible && !silent);
                    if (h.State == PlayheadState.Stopped) endedNow = true;
                }
                if (endedNow)
                {
                    // One-shots free their voice; the main playhead rewinds and stays.
                    for (int hi = e.HeadCount - 1; hi >= 1; hi--)
                        if (e.Heads[hi].State == PlayheadState.Stopped) FreeHead(e, hi);
                    if (e.Main.State == PlayheadState.Stopped) e.Main.Position = 0;
                }
                // While anything plays there is no tail to count. The block in which the last
                // playhead ends sets the tail to the effects' longest, and the countdown begins
                // with the next block.
                if (e.AnyPlaying) e.TailRemaining = 0;
                else if (endedNow) e.TailRemaining = e.MaxTailFrames();
                else if (!wasPlaying) e.TailRemaining -= frames;

                // Nothing to mix: a silent pass, voices that were all culled, or a tail that has
                // run out. Forgetting the last gain prevents a ramp from a stale value when the
                // emitter is heard again.
                if (silent || (!sounded && (wasPlaying || e.TailRemaining <= 0))) { e.HasLastGain = false; continue; }
                // Effects run before the distance and volume gains, so a ringing tail still
                // follows the emitter's movement and fades.
                if (!e.BypassEffects)
                    for (int fi = 0; fi < e.EffectCount; fi++) e.Effects[fi].Process(buf);

                AudioSpatial.Evaluate(e.SpatialBlend, e.PanStereo, e.X - listener.X, e.Y - listener.Y,
                    e.Rolloff, e.MinDistance, e.MaxDistance, out float gainDistance, out float pan);
                AudioSpatial.PanGains(pan, out float panL, out float panR);
                var group = e.Group;
                // A group's index is valid only for its own mixer, so an emitter with no group, or
                // with one from another mixer, goes through the sound group.
                int gi = group != null && ReferenceEquals(group.audioMixer, Mixer) ? group.Index : Mixer.sound.Index;
                float gain = e.Mute ? 0f : Math.Clamp(e.Volume, 0f, 1f) * gainDistance * groupGains[gi] * listenerVolume;
                float gl = gain * panL, gr = gain * panR;
                // On the first heard block, the ramp starts and ends at the same gain, so the
                // attack is not softened.
                if (!e.HasLastGain) { e.LastLeft = gl; e.LastRight = gr; e.HasLastGain = true; }
                MixInto(output, buf, e.LastLeft, gl, e.LastRight, gr);
                e.LastLeft = gl;
                e.LastRight = gr;
            }
        }

        /// <summary>
        /// Four-point cubic (Catmull-Rom) between frames i0 and i0+1: smoother than a straight line
        /// when the pitch or the clip's rate moves samples off the grid. Before the start a
        /// one-shot holds its first sample, after the end it is silent; a loop wraps.
        /// </summary>
        static float Interpolate(float[] data, int channels, int channel, int i0, int len, bool loop, float t)
        {
            // Expects i0 to lie within the clip, from 0 to len - 1.
            int at = i0 * channels + channel;
            float xm1, x0 = data[at], x1, x2;
            // All four points lie inside the clip, so the edge rules can be skipped.
            if (i0 > 0 && i0 + 2 < len)
            {
                xm1 = data[at - channels];
                x1 = data[at + channels];
                x2 = data[at + 2 * channels];
            }
            else
            {
                xm1 = At(data, channels, channel, i0 - 1, len, loop, i0);
                x1 = At(data, channels, channel, i0 + 1, len, loop, i0);
                x2 = At(data, channels, channel, i0 + 2, len, loop, i0);
            }
            // Coefficients of the cubic: t = 0 gives x0 and t = 1 gives x1, so neighbouring
            // segments join without a step.
            float c1 = 0.5f * (x1 - xm1);
            float c2 = xm1 - 2.5f * x0 + 2f * x1 - 0.5f * x2;
            float c3 = 0.5f * (x2 - xm1) + 1.5f * (x0 - x1);
            return ((c3 * t + c2) * t + c1) * t + x0;
        }

        static float At(float[] data, int channels, int channel, int i, int len, bool loop, int i0)
        {
            // The remainder covers loops shorter than the four points: in a clip of one frame,
            // index 2 wraps to 0.
            if (i >= len) return loop ? data[(i - len) % len * channels + channel] : 0f;
            // Only -1 comes in from Interpolate, which in a loop is the last frame.
            if (i < 0) return data[(loop ? len + i : i0) * channels + channel];
            return data[i * channels + channel];
        }

        /// <summary>
        /// Adds one emitter to the output, with its gain moving from l0 to l1 on the left and from
        /// r0 to r1 on the right. A steady gain takes the short path, and a steady zero adds
        /// nothing.
        /// </summary>
        static void MixInto(Span<float> output, ReadOnlySpan<float> buf, float l0, float l1, float r0, float r1)
        {
            int frames = output.Length / 2;
            if (l0 == l1 && r0 == r1)
            {
                if (l1 == 0f && r1 == 0f) return;
                for (int i = 0; i < output.Length; i += 2)
                {
                    output[i] += buf[i] * l1;
                    output[i + 1] += buf[i + 1] * r1;
                }
                return;
            }
            // Ramp across the block so a gain change does not click.
            float dl = (l1 - l0) / frames, dr = (r1 - r0) / frames;
            for (int f = 0; f < frames; f++)
            {
                // Counts from 1, so the last frame reaches the new gain exactly and the next block
                // carries on from there. From 0 to 1 over 256 frames, the first frame gets 1/256.
                float t = f + 1;
                output[2 * f] += buf[2 * f] * (l0 + dl * t);
                output[2 * f + 1] += buf[2 * f + 1] * (r0 + dr * t);
            }
        }

        /// <summary>Marks the playheads that may sound this block: the 64 lowest priority numbers.</summary>
        void SelectAudible(bool listenerPaused)
        {
            int n = 0;
            foreach (var e in emitters)
            {
                // The same test as in RenderBlock, so held emitters do not take up places among
                // the audible voices.
                if (e.Suspended || (listenerPaused && !e.IgnoreListenerPause)) continue;
                for (int i = 0; i < e.HeadCount; i++)
                {
                    var h = e.Heads[i];
                    // Audible unless the ranking below says otherwise, which also clears the mark
                    // left by an earlier block.
                    h.Audible = true;
                    if (h.State == PlayheadState.Stopped || h.Paused) continue;
                    if (n == candidates.Length)
                    {
                        // Both arrays grow together, because they are read by the same index.
                        Array.Resize(ref candidates, n * 2);
                        Array.Resize(ref candidateOwners, n * 2);
                    }
                    candidates[n] = h;
                    candidateOwners[n] = e;
                    n++;
                }
            }
            // With no more playheads than places, all of them sound and the quadratic ranking is
            // skipped.
            if (n <= MaxAudibleVoices) return;
            // Rank by (priority, emitter age, start order); the losers advance without sounding.
            for (int i = 0; i < n; i++)
            {
                // Counts the playheads that come before this one and stops at 64, since by then
                // its place is lost. Of 70 candidates, the last 6 in rank are silenced.
                int better = 0;
                for (int j = 0; j < n && better < MaxAudibleVoices; j++)
                    if (j != i && Ranks(j, i)) better++;
                candidates[i].Audible = better < MaxAudibleVoices;
            }
        }

        /// <summary>
        /// True when a comes before b: the lower priority number wins, then the emitter registered
        /// earlier, then the playhead started earlier. Start numbers are unique, so two candidates
        /// do not tie.
        /// </summary>
        bool Ranks(int a, int b)
        {
            var ea = candidateOwners[a];
            var eb = candidateOwners[b];
            if (ea.Priority != eb.Priority) return ea.Priority < eb.Priority;
            if (ea.Sequence != eb.Sequence) return ea.Sequence < eb.Sequence;
            return candidates[a].StartSequence < candidates[b].StartSequence;
        }

        /// <summary>
        /// Moves a playhead through one block, writing into <paramref name="buf"/> when audible.
        /// Returns whether it wrote anything.
        /// </summary>
        bool Advance(Playhead h, float pitch, Span<float> buf, bool write)
        {
            int frames = buf.Length / 2;
            int start = 0;
            if (h.State == PlayheadState.Delayed)
            {
                // The whole block passes within the delay. A delay of 300 leaves 44 after a block
                // of 256, so the sound starts at frame 44 of the next; a delay of exactly 256
                // starts at its frame 0.
                if (h.DelayFrames >= frames) { h.DelayFrames -= frames; if (h.DelayFrames == 0) h.State = PlayheadState.Playing; return false; }
                start = (int)h.DelayFrames;
                h.DelayFrames = 0;
                h.State = PlayheadState.Playing;
            }
            var clip = h.Clip;
            if (clip == null) { h.State = PlayheadState.Stopped; return false; }
            // A pitch of zero or less freezes the playhead where it is: it stays in its playing
            // state and writes nothing.
            if (pitch <= 0f) return false;

            int len = clip.samples;
            // Clip frames per output frame: a 44100 Hz clip at pitch 1 moves by 0.91875 at 48 kHz.
            double step = (double)clip.frequency * pitch / SampleRate;
            double pos = h.Position;
            float g = h.GainScale;

            // Jumps over the block in one step and applies the same end and loop rules as the loop
            // below.
            if (!write)
            {
                pos += step * (frames - start);
                if (pos >= len)
                {
                    if (h.Loop) pos %= len;
                    else { h.State = PlayheadState.Stopped; pos = len; }
                }
                h.Position = pos;
                return false;
            }

            // Read only when the voice is heard, so a silent pass does not make a deferred clip
            // render its samples.
            float[] data = clip.Data;
            bool stereo = clip.channels == 2;
            for (int f = start; f < frames; f++)
            {
                // Checked before each read, so i0 stays inside the clip. A loop keeps the fraction
                // past its end, which avoids a timing slip at the seam.
                if (pos >= len)
                {
                    if (!h.Loop) { h.State = PlayheadState.Stopped; pos = len; break; }
                    pos -= len;
                    // Needed only when a step is longer than the clip itself.
                    if (pos >= len) pos %= len;
                }
                int i0 = (int)pos;
                float frac = (float)(pos - i0);
                if (stereo)
                {
                    // On an exact frame the curve would return the sample itself, so the plain
                    // read is both equal and cheaper, as when the rates match at pitch 1.
                    if (frac == 0f)
                    {
                        buf[2 * f] += g * data[2 * i0];
                        buf[2 * f + 1] += g * data[2 * i0 + 1];
                    }
                    else
                    {
                        buf[2 * f] += g * Interpolate(data, 2, 0, i0, len, h.Loop, frac);
                        buf[2 * f + 1] += g * Interpolate(data, 2, 1, i0, len, h.Loop, frac);
                    }
                }
                else
                {
                    float v = frac == 0f ? data[i0] : Interpolate(data, 1, 0, i0, len, h.Loop, frac);
                    buf[2 * f] += g * v;
                    buf[2 * f + 1] += g * v;
                }
                pos += step;
            }
            // Catches a clip that ends exactly with the block, so the caller can free the voice
            // and start the tail now, not one block later.
            if (!h.Loop && pos >= len) { h.State = PlayheadState.Stopped; pos = len; }
            h.Position = pos;
            return true;
        }
    }
}
