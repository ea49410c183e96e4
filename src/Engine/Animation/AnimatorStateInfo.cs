namespace Engine
{
    public readonly struct AnimatorStateInfo
    {
        internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speed)
        {
            shortNameHash = state.nameHash;
            fullPathHash = state.fullPathHash;
            tagHash = Animator.StringToHash(state.tag);
            this.normalizedTime = normalizedTime;
            this.length = length;
            this.speed = speed;
            loop = state.motion != null && state.motion.isLooping;
        }

        public int shortNameHash { get; }
        public int fullPathHash { get; }
        public int nameHash => fullPathHash;
        public int tagHash { get; }
        /// <summary>Whole loops in the integer part, progress in the fraction; a one-shot state passes 1 and keeps counting.</summary>
        public float normalizedTime { get; }
        public float length { get; }
        public float speed { get; }
        public bool loop { get; }

        /// <summary>True for the state's name or its "Base Layer.Name" path.</summary>
        public bool IsName(string name)
        {
            int h = Animator.StringToHash(name);
            return h == shortNameHash || h == fullPathHash;
        }

        public bool IsTag(string tag) => Animator.StringToHash(tag) == tagHash;
    }
}
