/*
 * Selects how AspectRatioFitter sizes its rect; None leaves it untouched.
 */
using System;

namespace Engine.UI
{
    public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }
}
