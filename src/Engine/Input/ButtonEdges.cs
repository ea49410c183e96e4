namespace Engine
{
    /// <summary>
    /// Turns held states and the presses and releases a source saw between two samples into
    /// down and up flags, one bit per button. A press released before the sample reads down now and
    /// up in the next sample, never held.
    /// </summary>
    internal static class ButtonEdges
    {
        public static void Derive(ulong prevHeld, ulong prevDeferredUp, ulong held, ulong pressed, ulong released,
            out ulong down, out ulong up, out ulong deferredUp)
        {
            down = pressed | (held & ~prevHeld);
            up = prevDeferredUp | (prevHeld & (~held | released));
            deferredUp = down & ~held;
        }
    }
}
