using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Trigger names an animation transition sets per state.</summary>
    [Serializable]
    public sealed class AnimationTriggers
    {
        public string normalTrigger = "Normal", highlightedTrigger = "Highlighted", pressedTrigger = "Pressed",
            selectedTrigger = "Selected", disabledTrigger = "Disabled";
    }
}
