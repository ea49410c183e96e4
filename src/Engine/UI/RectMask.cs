using System;

namespace Engine.UI
{
    /// <summary>Clips the graphics below it to its rect.</summary>
    public sealed class RectMask : UIBehaviour
    {
        [Authored] Vector4 _padding;
        public Vector4 padding { get => _padding; set => _padding = value; }
    }
}
