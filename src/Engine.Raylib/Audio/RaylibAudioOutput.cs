using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;
using Engine;
using Raylib_cs;

namespace Engine.RaylibBackend
{
    /// <summary>
    /// The sound card: a raylib audio stream whose device-thread callback copies mixed frames out
    /// of a lock-free ring and pads any shortfall with silence. The callback never allocates,
    /// locks or touches engine objects; the main thread keeps the ring a little ahead.
    /// </summary>
    public sealed unsafe class RaylibAudioOutput : AudioOutput
    {
        // The callback is a static function pointer, so the ring it reads is reached statically.
        static SpscFloatRing? activeRing;

        readonly SpscFloatRing ring;
        readonly int sampleRate;
        readonly int latencyFrames;
        readonly bool ownsDevice;
        AudioStream stream;
        bool disposed;

        RaylibAudioOutput(int sampleRate, int latencyFrames, bool ownsDevice)
        {
            this.sampleRate = sampleRate;
            this.latencyFrames = latencyFrames;
            this.ownsDevice = ownsDevice;
            ring = new SpscFloatRing(Math.Max(latencyFrames * 4, 8192) * 2);
        }

        public override int SampleRate => sampleRate;

        public override bool IsDevice => true;

        /// <summary>Frames the mixer keeps queued ahead of the device.</summary>
        public int LatencyFrames => latencyFrames;

        /// <summary>Frames the device asked for and got silence instead, since the stream opened.</summary>
        public static long UnderrunFrames => Interlocked.Read(ref underrunFrames);

        static long underrunFrames;

        /// <summary>
        /// Opens the default device, or returns the null output when there is none (no sound card,
        /// CI): the game then runs silent. <paramref name="note"/> says which happened.
        /// </summary>
        public static AudioOutput Open(int sampleRate, int latencyFrames, out string note)
        {
            bool owns = false;
            try
            {
                if (!Raylib.IsAudioDeviceReady())
                {
                    Raylib.InitAudioDevice();
                    owns = true;
                }
                if (!Raylib.IsAudioDeviceReady())
                {
                    note = "audio: no output device, mixing to the null output";
                    return new NullAudioOutput(sampleRate);
                }
                var output = new RaylibAudioOutput(sampleRate, latencyFrames, owns);
                output.Start();
                note = $"audio: device open, {sampleRate} Hz stereo, {latencyFrames * 1000 / sampleRate} ms ahead";
                return output;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
            {
                note = "audio: no output device (" + e.GetType().Name + "), mixing to the null output";
                return new NullAudioOutput(sampleRate);
            }
        }

        void Start()
        {
            // Small device periods keep latency low; the ring absorbs frame-time jitter.
            Raylib.SetAudioStreamBufferSizeDefault(512);
            stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
            Volatile.Write(ref activeRing, ring);
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
        }

        [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
        static void Fill(void* buffer, uint frames)
        {
            var span = new Span<float>(buffer, (int)frames * 2);
            var source = Volatile.Read(ref activeRing);
            int got = source != null ? source.Read(span) : 0;
            if (got < span.Length)
            {
                span[got..].Clear();
                Interlocked.Add(ref underrunFrames, (span.Length - got) / 2);
            }
        }

        public override int FramesWanted(float unscaledDeltaTime)
        {
            int queued = ring.Count / 2;
            return Math.Max(0, latencyFrames - queued);
        }

        public override void Submit(ReadOnlySpan<float> stereo) => ring.Write(stereo);

        protected override void Dispose(bool disposing)
        {
            if (disposed) return;
            disposed = true;
            Raylib.StopAudioStream(stream);
            Volatile.Write(ref activeRing, null);
            Raylib.UnloadAudioStream(stream);
            if (ownsDevice) Raylib.CloseAudioDevice();
        }
    }
}
