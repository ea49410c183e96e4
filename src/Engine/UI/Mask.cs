using System;

namespace Engine.UI
{
    /// <summary>Clips the graphics below it to its own graphic's rect (drawn or not, by <see cref="showMaskGraphic"/>).</summary>
    public sealed class Mask : UIBehaviour
    {
        [Authored] bool _showMaskGraphic = true;
        public bool showMaskGraphic { get => _showMaskGraphic; set => _showMaskGraphic = value; }
    }
}
