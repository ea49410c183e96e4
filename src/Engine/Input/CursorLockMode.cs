namespace Engine
{
    public enum CursorLockMode
    {
        None = 0,
        /// <summary>Held at the window's centre and hidden; the mouse delta still moves.</summary>
        Locked = 1,
        /// <summary>Kept inside the window.</summary>
        Confined = 2,
    }
}
