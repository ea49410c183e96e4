namespace Engine
{
    public enum AnimatorUpdateMode
    {
        /// <summary>Scaled time: freezes at time scale 0.</summary>
        Normal = 0,
        /// <summary>Real time: menus that animate while the game is paused.</summary>
        UnscaledTime = 2,
    }
}
