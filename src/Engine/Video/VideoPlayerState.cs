namespace Engine
{
    public enum VideoPlayerState
    {
        Idle,
        Preparing,
        Prepared,
        Playing,
        Paused,
        /// <summary>A one-shot clip reached its end: the last frame holds until Stop or Play.</summary>
        Ended,
        Failed,
    }
}
