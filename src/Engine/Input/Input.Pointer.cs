namespace Engine
{
    public static partial class Input
    {
        /// <summary>Pointer position in pixels, origin at the lower left; z is 0.</summary>
        public static Vector3 mousePosition => new(State.Snapshot.mouseX, State.Snapshot.mouseY, 0f);

        /// <summary>Pointer movement since the last frame, in pixels.</summary>
        public static Vector2 mousePositionDelta => new(State.Snapshot.mouseDeltaX, State.Snapshot.mouseDeltaY);

        /// <summary>Wheel movement this frame; y is the usual wheel.</summary>
        public static Vector2 mouseScrollDelta => new(State.Snapshot.scrollX, State.Snapshot.scrollY);
    }
}
