using System;

namespace Engine.UI
{
    /// <summary>What a pointer handler receives.</summary>
    public sealed class PointerEventData
    {
        public int pointerId;
        /// <summary>Lower-left screen pixels.</summary>
        public Vector2 position;
        public Vector2 delta;
        public Vector2 pressPosition;
        public Vector2 scrollDelta;
        public int button;
        public int clickCount;
        public bool dragging;
        /// <summary>The object the pointer is over (the topmost raycast target), and the one it went down on.</summary>
        public object? hovered, pressed;
        public bool used;
        public void Use() => used = true;
    }
}
