using System;

namespace Engine
{
    /// <summary>A call by name at a clip time: every component of the animated object with a parameterless method of that name gets it.</summary>
    [Serializable]
    public sealed class AnimationEvent
    {
        public AnimationEvent(float time, string functionName)
        {
            this.time = time;
            this.functionName = functionName ?? throw new ArgumentNullException(nameof(functionName));
        }

        public float time;
        public string functionName;
    }
}
