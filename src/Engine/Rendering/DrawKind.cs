namespace Engine
{
    public enum DrawKind : byte
    {
        Sprite,
        Mesh,
        Line,
        Particles,
        Text,
        /// <summary>A hook the UI layer draws itself through <see cref="IDrawSink"/>.</summary>
        UI,
    }

    public enum SpriteMaskInteraction : byte
    {
        None,
        VisibleInsideMask,
        VisibleOutsideMask,
    }
}
