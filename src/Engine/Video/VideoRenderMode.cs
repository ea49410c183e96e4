namespace Engine
{
    public enum VideoRenderMode
    {
        CameraFarPlane = 0,
        /// <summary>Drawn over everything the camera draws, faded by the target camera alpha.</summary>
        CameraNearPlane = 1,
        RenderTexture = 2,
        MaterialOverride = 3,
        APIOnly = 4,
    }
}
