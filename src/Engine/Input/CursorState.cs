namespace Engine
{
    /// <summary>What the game asked of the pointer; the window backend applies it when it changes.</summary>
    internal sealed class CursorState
    {
        public bool visible = true;
        public CursorLockMode lockState = CursorLockMode.None;
        public object? texture;
        public float hotspotX, hotspotY;
        public CursorMode mode;
        /// <summary>Bumped on every change, so a backend applies only what changed.</summary>
        public int version;
    }
}
