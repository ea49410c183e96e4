using Engine;

namespace ScriptableData.Events
{
    public enum ScoreEventType
    {
        Scored = 0,
        Out = 1,
        Caught = 2,
        Wide = 3,
        NoBall = 4,
    }

    /// <summary>What happened at the wicket, for the score animator, sounds and shake.</summary>
    public readonly struct ScoreEventPayload
    {
        /// <summary>Runs scored; 0 for a non-scoring event.</summary>
        public readonly int Score;
        /// <summary>-1 the left player, +1 the right player.</summary>
        public readonly int PlayerSide;
        /// <summary>Where the ball was, in world space.</summary>
        public readonly Vector3 BallPosition;
        public readonly ScoreEventType EventType;

        /// <summary>A scoring event. Note the order: side first, then score.</summary>
        public ScoreEventPayload(int side, int score, Vector3 ballPosition)
        {
            Score = score;
            PlayerSide = side;
            BallPosition = ballPosition;
            EventType = ScoreEventType.Scored;
        }

        /// <summary>A non-scoring event: the score is 0.</summary>
        public ScoreEventPayload(int side, ScoreEventType eventType, Vector3 ballPosition)
        {
            Score = 0;
            PlayerSide = side;
            BallPosition = ballPosition;
            EventType = eventType;
        }
    }
}
