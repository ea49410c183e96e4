namespace Engine
{
    /// <summary>
    /// Where input comes from: the window's devices, a script in tests, or nothing headless.
    /// <see cref="Sample"/> writes the raw part of a cleared snapshot once per frame.
    /// </summary>
    public interface IInputSource
    {
        void Sample(InputSnapshot snapshot);
    }
}
