/*
 * Keeps a label in step with a slider by listening while enabled, and writes the value once on
 * enabling because moves made while disabled were not heard.
 */
using System;
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Content.Debug
{
    /// <summary>Writes a slider's value into a label beside it whenever the slider moves.</summary>
    public class SliderReadout : Behaviour
    {
        [Authored] public Slider? slider;
        [Authored] public TextLabel? label;

        /// <summary>
        /// Kept so that OnDisable removes the same delegate OnEnable added.
        /// </summary>
        private Action<float>? _onChanged;

        protected override void OnEnable()
        {
            if (slider == null) return;
            slider.onValueChanged.AddListener(_onChanged ??= Show);
            Show(slider.value);
        }

        protected override void OnDisable()
        {
            if (slider != null && _onChanged != null) slider.onValueChanged.RemoveListener(_onChanged);
        }

        private void Show(float value)
        {
            // Shows at most two decimals and drops trailing zeros: 2.50 becomes 2.5 and 3 stays 3.
            if (label != null) label.text = value.ToString("0.##", CultureInfo.CurrentCulture);
        }
    }
}
