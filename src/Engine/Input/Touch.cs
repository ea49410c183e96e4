namespace Engine
{
    /// <summary>One finger on a touch surface, in pixels with the origin at the lower left.</summary>
    public partial struct Touch
    {
        public int fingerId;
        public TouchPhase phase;
        public int tapCount;
        /// <summary>Seconds since this finger last changed.</summary>
        public float deltaTime;
        internal float x, y, deltaX, deltaY;

        public Touch(int fingerId, TouchPhase phase, float x, float y, float deltaX = 0, float deltaY = 0, float deltaTime = 0, int tapCount = 1)
        {
            this.fingerId = fingerId;
            this.phase = phase;
            this.x = x;
            this.y = y;
            this.deltaX = deltaX;
            this.deltaY = deltaY;
            this.deltaTime = deltaTime;
            this.tapCount = tapCount;
        }
    }
}
