using System;

namespace Engine
{
    /// <summary>
    /// Sample data in memory: interleaved floats, any rate, mono or stereo. Voices resample on playback.
    /// </summary>
    public sealed class AudioClip : EngineObject
    {
        float[] data;
        // samples made on first use (a recipe nobody has heard yet); null once made
        volatile Func<float[]>? pending;

        AudioClip(string name, float[] data, int channels, int frequency)
        {
            this.name = name;
            this.data = data;
            this.channels = channels;
            this.frequency = frequency;
            samples = data.Length / channels;
        }

        AudioClip(string name, int lengthSamples, int channels, int frequency, Func<float[]> render)
        {
            this.name = name;
            data = Array.Empty<float>();
            pending = render;
            this.channels = channels;
            this.frequency = frequency;
            samples = lengthSamples;
        }

        /// <summary>Sample rate in Hz.</summary>
        public int frequency { get; }

        public int channels { get; }

        /// <summary>Length in sample frames (one frame holds one sample per channel).</summary>
        public int samples { get; }

        public float length => (float)samples / frequency;

        /// <summary>The interleaved samples; the mixer reads them directly.</summary>
        internal float[] Data
        {
            get
            {
                if (pending != null) Realize();
                return data;
            }
        }

        /// <summary>False while the samples of a deferred clip have not been made yet.</summary>
        internal bool IsRealized => pending == null;

        /// <summary>
        /// A clip whose samples <paramref name="render"/> makes the first time anything reads them: length,
        /// channels and rate are known at once. It must return exactly lengthSamples × channels samples.
        /// </summary>
        internal static AudioClip CreateDeferred(string name, int lengthSamples, int channels, int frequency, Func<float[]> render)
        {
            Validate(lengthSamples, channels, frequency);
            ArgumentNullException.ThrowIfNull(render);
            return new AudioClip(name, lengthSamples, channels, frequency, render);
        }

        void Realize()
        {
            // clips are shared between hosts (the sound library caches them), and tests run hosts in parallel
            var render = pending;
            if (render == null) return;
            lock (render)
            {
                if (pending == null) return;
                var made = render();
                if (made.Length != samples * channels)
                    throw new InvalidOperationException($"clip '{name}' rendered {made.Length} samples, expected {samples * channels}");
                data = made;
                pending = null;
            }
        }

        /// <summary>
        /// Starts making a deferred clip's samples on a worker thread; whoever reads them first waits for that
        /// render or, if it has not begun, makes them itself. The samples are the same either way.
        /// </summary>
        internal void RealizeInBackground()
        {
            if (pending == null) return;
            System.Threading.ThreadPool.UnsafeQueueUserWorkItem(static clip =>
            {
                // a failure stays pending, so the reader meets it where it can be reported
                try { clip.Realize(); }
                catch (Exception) { }
            }, this, preferLocal: false);
        }

        /// <summary>Creates a clip of <paramref name="lengthSamples"/> silent frames.</summary>
        public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
        {
            Validate(lengthSamples, channels, frequency);
            return new AudioClip(name, new float[lengthSamples * channels], channels, frequency);
        }

        /// <summary>Creates a clip that copies <paramref name="interleaved"/>; its length must be a whole number of frames.</summary>
        public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
        {
            if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "clips are mono or stereo");
            if (interleaved.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(interleaved));
            Validate(interleaved.Length / channels, channels, frequency);
            return new AudioClip(name, interleaved.ToArray(), channels, frequency);
        }

        /// <summary>Copies samples out, starting at frame <paramref name="offsetSamples"/>; returns false if out of range.</summary>
        public bool GetData(Span<float> destination, int offsetSamples)
        {
            var data = Data;
            int start = offsetSamples * channels;
            if (offsetSamples < 0 || start > data.Length) return false;
            int count = Math.Min(destination.Length, data.Length - start);
            data.AsSpan(start, count).CopyTo(destination);
            return true;
        }

        /// <summary>Overwrites samples from frame <paramref name="offsetSamples"/>; returns false if out of range.</summary>
        public bool SetData(ReadOnlySpan<float> source, int offsetSamples)
        {
            var data = Data;
            int start = offsetSamples * channels;
            if (offsetSamples < 0 || start > data.Length) return false;
            int count = Math.Min(source.Length, data.Length - start);
            source[..count].CopyTo(data.AsSpan(start, count));
            return true;
        }

        static void Validate(int lengthSamples, int channels, int frequency)
        {
            if (lengthSamples < 1) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "a clip holds at least one frame");
            if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "clips are mono or stereo");
            if (frequency < 1000 || frequency > 192000) throw new ArgumentOutOfRangeException(nameof(frequency));
        }
    }
}
