/*
 * Holds one test of a transition: the mode, the parameter's name, and the number used by the
 * comparing modes but ignored by If and IfNot.
 */
namespace Engine
{
    public readonly struct AnimatorCondition
    {
        public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
        {
            this.mode = mode;
            this.parameter = parameter;
            this.threshold = threshold;
        }

        public AnimatorConditionMode mode { get; }
        public string parameter { get; }
        public float threshold { get; }
    }
}
