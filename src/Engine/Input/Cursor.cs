/*
 * Forwards the game's pointer requests to the cursor state of the current InputState, looked up on
 * each access. The two setters here raise version only when the value differs, so assigning the
 * same value every frame signals no change.
 */
namespace Engine
{
    /// <summary>The pointer's visibility, lock and image.</summary>
    public static partial class Cursor
    {
        static CursorState State => InputState.current.cursor;

        public static bool visible
        {
            get => State.visible;
            set
            {
                if (State.visible != value)
                {
                    State.visible = value;
                    State.version++;
                }
            }
        }

        public static CursorLockMode lockState
        {
            get => State.lockState;
            set
            {
                if (State.lockState != value)
                {
                    State.lockState = value;
                    State.version++;
                }
            }
        }
    }
}
