using System;

namespace Engine
{
    /// <summary>A stepped key of an object track (a sprite, a material): the value holds until the next key.</summary>
    [Serializable]
    public struct ObjectKeyframe
    {
        public ObjectKeyframe(float time, object? value)
        {
            this.time = time;
            this.value = value;
        }

        public float time;
        public object? value;
    }
}
