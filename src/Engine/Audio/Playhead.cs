namespace Engine
{
    internal enum PlayheadState { Stopped, Delayed, Playing }

    /// <summary>One read position into a clip: an emitter's main voice or one of its one-shots.</summary>
    internal sealed class Playhead
    {
        public AudioClip? Clip;
        /// <summary>Position in clip frames (fractional while resampling).</summary>
        public double Position;
        public long DelayFrames;
        public bool Loop;
        public bool Paused;
        public bool OneShot;
        /// <summary>Gain before the emitter's effects (a one-shot's volume scale).</summary>
        public float GainScale = 1f;
        public PlayheadState State;
        public long StartSequence;
        /// <summary>Set by the voice limit each block.</summary>
        public bool Audible = true;

        public bool IsPlaying => State != PlayheadState.Stopped && !Paused;

        public void Reset()
        {
            Clip = null;
            Position = 0;
            DelayFrames = 0;
            Loop = false;
            Paused = false;
            OneShot = false;
            GainScale = 1f;
            State = PlayheadState.Stopped;
        }
    }
}
