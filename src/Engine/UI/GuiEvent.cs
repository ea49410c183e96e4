namespace Engine.UI
{
    /// <summary>The event the developer GUI is handling in the current pass. Positions are top-left pixels.</summary>
    public sealed class GuiEvent
    {
        public static GuiEvent? current { get; internal set; }

        public GuiEventType type;
        public UiKey keyCode;
        /// <summary>The typed character of a key-down event, or '\0'.</summary>
        public char character;
        public Vector2 mousePosition;
        public Vector2 delta;
        public int button;
        public bool shift, control;

        public bool isMouse => type == GuiEventType.MouseDown || type == GuiEventType.MouseUp || type == GuiEventType.MouseDrag || type == GuiEventType.ScrollWheel;
        public bool isKey => type == GuiEventType.KeyDown || type == GuiEventType.KeyUp;

        /// <summary>Marks the event handled: widgets after this one ignore it.</summary>
        public void Use() => type = GuiEventType.Used;

        internal void Set(GuiEventType t, UiKey key = UiKey.None, char c = '\0', int button = 0)
        {
            type = t; keyCode = key; character = c; this.button = button; delta = Vector2.zero;
        }
    }
}
