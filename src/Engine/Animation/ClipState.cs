namespace Engine
{
    /// <summary>One clip of a <see cref="ClipPlayer"/>: its own speed, time and wrap mode.</summary>
    public sealed class ClipState
    {
        internal double _time;
        internal bool _includeStart = true;
        internal ClipBinding? _binding;
        internal bool _bindingStale;

        internal ClipState(string name, AnimationClip clip)
        {
            this.name = name;
            this.clip = clip;
        }

        public string name { get; }
        public AnimationClip clip { get; }

        /// <summary>Playing (advanced and sampled each frame).</summary>
        public bool enabled { get; set; }

        /// <summary>Playback rate; below <see cref="ClipPlayer.FreezeSpeed"/> in size the clip holds still and fires nothing.</summary>
        public float speed { get; set; } = 1f;

        public float weight { get; set; } = 1f;

        /// <summary>Default follows the clip's own wrap mode.</summary>
        public WrapMode wrapMode { get; set; } = WrapMode.Default;

        public float length => clip.length;

        /// <summary>Seconds since the start, unwrapped (a looping clip keeps counting).</summary>
        public float time
        {
            get => (float)_time;
            set
            {
                _time = value;
                _includeStart = true;
            }
        }

        public float normalizedTime
        {
            get => length > 0f ? (float)(_time / length) : 0f;
            set => time = value * length;
        }

        internal WrapMode EffectiveWrap => wrapMode != WrapMode.Default ? wrapMode : clip.wrapMode;
    }
}
