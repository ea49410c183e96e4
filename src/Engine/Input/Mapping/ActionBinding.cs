/*
 * Ties an action id to one controller element, where source says whether element is a button or an
 * axis number and threshold matters only for axes.
 */
namespace Engine
{
    /// <summary>One element of a controller bound to an action inside a map.</summary>
    public readonly record struct ActionBinding(int actionId, BindingSource source, int element, float threshold = 0.5f)
    {
        public static ActionBinding Button(int actionId, GamepadButton button) => new(actionId, BindingSource.Button, (int)button);
        /// <summary>
        /// Shares BindingSource.Button with pad buttons; only the controller's type makes element a
        /// key code.
        /// </summary>
        public static ActionBinding Key(int actionId, KeyCode key) => new(actionId, BindingSource.Button, (int)key);
        public static ActionBinding Axis(int actionId, GamepadAxis axis, bool positive, float threshold = 0.5f) =>
            new(actionId, positive ? BindingSource.AxisPositive : BindingSource.AxisNegative, (int)axis, threshold);
    }
}
