using System;

namespace Engine
{
    /// <summary>
    /// Where mixed audio goes: interleaved stereo float frames at <see cref="SampleRate"/>. The
    /// audio system asks each frame how much the output wants and mixes exactly that much.
    /// </summary>
    public abstract class AudioOutput : IDisposable
    {
        public abstract int SampleRate { get; }

        /// <summary>Whether a real device plays what is submitted.</summary>
        public abstract bool IsDevice { get; }

        /// <summary>
        /// Frames to mix now, given the real time since the last frame: enough to keep the device
        /// a little ahead of its playback, or, offline, exactly the time that passed.
        /// </summary>
        public abstract int FramesWanted(float unscaledDeltaTime);

        /// <summary>
        /// False when nobody will hear or read the samples (a headless run that is not capturing):
        /// the voices then only advance, which is far cheaper than mixing.
        /// </summary>
        public virtual bool WantsSamples => true;

        /// <summary>Takes mixed frames (L, R, L, R, ...).</summary>
        public abstract void Submit(ReadOnlySpan<float> stereo);

        public void Dispose()
        {
            Dispose(true);
            GC.SuppressFinalize(this);
        }

        protected virtual void Dispose(bool disposing) { }
    }
}
