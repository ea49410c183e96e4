/*
 * Describes one parameter of a controller: its name, type, default and slot. The current value
 * isn't here but in each Animator, at Index.
 */
namespace Engine
{
    public sealed class AnimatorControllerParameter
    {
        internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, int index)
        {
            this.name = name;
            this.type = type;
            nameHash = Animator.StringToHash(name);
            Index = index;
        }

        public string name { get; }
        public int nameHash { get; }
        public AnimatorControllerParameterType type { get; }
        /// <summary>
        /// Of the three defaults, only the one matching the type is read.
        /// </summary>
        public float defaultFloat { get; set; }
        public int defaultInt { get; set; }
        public bool defaultBool { get; set; }
        internal int Index { get; }

        /// <summary>
        /// The default in the float form that animators store: a Bool set to true gives 1, and a
        /// Trigger starts unset at 0.
        /// </summary>
        internal float DefaultValue => type switch
        {
            AnimatorControllerParameterType.Float => defaultFloat,
            AnimatorControllerParameterType.Int => defaultInt,
            AnimatorControllerParameterType.Bool => defaultBool ? 1f : 0f,
            _ => 0f,
        };
    }
}
