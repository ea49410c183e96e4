namespace Engine
{
    /// <summary>
    /// Mouse buttons read by polling, possibly many times a frame: a button seen going down by any poll since
    /// the last sample reads as pressed in that sample though it may be up again by then, so a click quicker
    /// than a frame still clicks.
    /// </summary>
    public sealed class PolledMouseButtons
    {
        readonly bool[] seenDown = new bool[InputSnapshot.MouseButtonCount];
        int pendingPresses;

        /// <summary>One poll's reading of a button.</summary>
        public void Poll(int button, bool down)
        {
            if (down && !seenDown[button]) pendingPresses |= 1 << button;
            seenDown[button] = down;
        }

        /// <summary>Writes the presses seen since the last sample and the buttons' last state, then starts afresh.</summary>
        public void Sample(InputSnapshot snapshot)
        {
            for (int b = 0; b < InputSnapshot.MouseButtonCount; b++)
            {
                if ((pendingPresses & (1 << b)) != 0) snapshot.PressMouseButton(b);
                snapshot.SetMouseButton(b, seenDown[b]);
            }
            pendingPresses = 0;
        }
    }
}
