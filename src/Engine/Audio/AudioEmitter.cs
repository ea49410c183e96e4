using System;

namespace Engine
{
    /// <summary>
    /// The mixer's side of a voice: its settings, its effect chain and its playheads (the main one
    /// and any one-shots). All playheads of an emitter share its effects, position and group.
    /// </summary>
    internal sealed class AudioEmitter
    {
        public float Volume = 1f;
        public float Pitch = 1f;
        public float PanStereo;
        public float SpatialBlend;
        public float MinDistance = 1f;
        public float MaxDistance = 500f;
        public AudioRolloffMode Rolloff = AudioRolloffMode.Linear;
        public float X, Y;
        public bool Mute;
        public bool IgnoreListenerPause;
        /// <summary>Held where it is, silent: its component is disabled or its object inactive.</summary>
        public bool Suspended;
        public bool BypassEffects;
        public int Priority = 128;
        public AudioMixerGroup? Group;

        public AudioEffect[] Effects = new AudioEffect[4];
        public int EffectCount;

        public readonly Playhead Main = new();
        public Playhead[] Heads = new Playhead[4];
        public int HeadCount;

        internal long Sequence;
        internal float LastLeft, LastRight;
        internal bool HasLastGain;
        internal int TailRemaining;
        internal bool Registered;

        public AudioEmitter()
        {
            Heads[0] = Main;
            HeadCount = 1;
        }

        /// <summary>Replaces the effect chain (order is processing order); grows only when the chain does.</summary>
        public void SetEffects(ReadOnlySpan<AudioEffect> chain)
        {
            if (chain.Length > Effects.Length) Effects = new AudioEffect[Math.Max(chain.Length, Effects.Length * 2)];
            chain.CopyTo(Effects);
            for (int i = chain.Length; i < EffectCount; i++) Effects[i] = null!;
            EffectCount = chain.Length;
        }

        public bool AnyPlaying
        {
            get
            {
                for (int i = 0; i < HeadCount; i++) if (Heads[i].State != PlayheadState.Stopped) return true;
                return false;
            }
        }

        internal void AddHead(Playhead head)
        {
            if (HeadCount == Heads.Length) Array.Resize(ref Heads, Heads.Length * 2);
            Heads[HeadCount++] = head;
        }

        internal void RemoveHeadAt(int index)
        {
            Heads[index] = Heads[--HeadCount];
            Heads[HeadCount] = null!;
        }

        internal int MaxTailFrames()
        {
            if (BypassEffects) return 0;
            int tail = 0;
            for (int i = 0; i < EffectCount; i++)
                if (Effects[i].Enabled) tail = Math.Max(tail, Effects[i].TailFrames);
            return tail;
        }
    }
}
