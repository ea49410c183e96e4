namespace Engine
{
    public static partial class Cursor
    {
        /// <summary>The image the game asked for (null: the system arrow) and its hotspot in pixels from the image's top left.</summary>
        public static object? texture => State.texture;
        public static Vector2 hotspot => new(State.hotspotX, State.hotspotY);

        /// <summary>Sets the pointer image; null restores the system arrow.</summary>
        public static void SetCursor(object? texture, Vector2 hotspot, CursorMode cursorMode = CursorMode.Auto)
        {
            State.texture = texture;
            State.hotspotX = hotspot.x;
            State.hotspotY = hotspot.y;
            State.mode = cursorMode;
            State.version++;
        }
    }
}
