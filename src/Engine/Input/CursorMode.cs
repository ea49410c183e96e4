namespace Engine
{
    public enum CursorMode
    {
        /// <summary>The platform's cursor where it can show the image, else drawn by the game.</summary>
        Auto = 0,
        /// <summary>Always drawn by the game.</summary>
        ForceSoftware = 1,
    }
}
