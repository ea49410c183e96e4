/*
 * Gives code that compares or looks up object tags compile-time strings to use in place of
 * repeated literals, with no logic or state.
 */
namespace Game.Spine
{
    /// <summary>Object tags, one spelling each. The first seven are the engine's stock tags.</summary>
    public static class Tags
    {
        public const string UNTAGGED = "Untagged";
        public const string RESPAWN = "Respawn";
        public const string FINISH = "Finish";
        public const string EDITOR_ONLY = "EditorOnly";
        public const string MAIN_CAMERA = "MainCamera";
        public const string PLAYER = "Player";
        public const string GAME_CONTROLLER = "GameController";

        public const string GROUND = "Ground";
        public const string BAT = "Bat";
        public const string BALL = "Ball";
        public const string BODY_PART = "BodyPart";
        public const string BATSMAN = "Batsman";
        /// <summary>
        /// A different string from BODY_PART, so an equality test for one does not take in the
        /// other. Code that means both has to test both, though a prefix test on "BodyPart" would
        /// match either.
        /// </summary>
        public const string BODY_PART_HARD = "BodyPartHard";
        public const string HELMET = "Helmet";
        public const string STUMPS = "Stumps";
        public const string HAIR = "Hair";
        public const string IN_BOUNDS = "InBounds";
        public const string PALM = "Palm";
        public const string WRIST = "Wrist";
        public const string FINGER = "Finger";
    }
}
