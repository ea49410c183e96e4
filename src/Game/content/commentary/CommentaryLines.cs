/*
 * Holds fixed lookup data and no logic: one static array of string keys per commentary situation,
 * ready for a caller to pick a line from. A key is built from COMMENT_, the bank's name in upper
 * snake case and a number counted from 1, so element i ends in i + 1. Many situations come as a
 * pair, a plain bank and an Opposing one, so the side has to be settled before a bank is chosen.
 * The arrays are built once, when the class is initialised, and every reader shares the same
 * instances.
 */
namespace Game.Content.Commentary
{
    /// <summary>The string keys of each commentary bank's lines; each key names its text and its spoken clip.</summary>
    public static class CommentaryLines
    {
        /// <summary>
        /// Here readonly fixes only the reference. The elements can still be written, and a shuffle
        /// or sort in place would reorder the bank for all its readers, so copy it first.
        /// </summary>
        public static readonly string[] StartOfRound = { "COMMENT_START_OF_ROUND_1", "COMMENT_START_OF_ROUND_2", "COMMENT_START_OF_ROUND_3" };
        /// <summary>
        /// The key stem COMMENT_GENERAL_ also begins the keys of the narrower General banks further
        /// down, such as COMMENT_GENERAL_MISS_1. Matching keys by that prefix would mix them; go by
        /// the array instead.
        /// </summary>
        public static readonly string[] General = { "COMMENT_GENERAL_1", "COMMENT_GENERAL_2", "COMMENT_GENERAL_3" };
        public static readonly string[] TeamWon = { "COMMENT_TEAM_WON_1", "COMMENT_TEAM_WON_2" };
        public static readonly string[] TeamWonOpposing = { "COMMENT_TEAM_WON_OPPOSING_1", "COMMENT_TEAM_WON_OPPOSING_2" };
        public static readonly string[] Knighted = { "COMMENT_KNIGHTED_1", "COMMENT_KNIGHTED_2" };
        public static readonly string[] KnightedOpposing = { "COMMENT_KNIGHTED_OPPOSING_1", "COMMENT_KNIGHTED_OPPOSING_2" };
        public static readonly string[] EPLGameStart = { "COMMENT_EPL_GAME_START_1", "COMMENT_EPL_GAME_START_2" };
        /// <summary>
        /// Three lines here against two in HitSixOpposing, the one pair whose lengths differ. An
        /// index drawn for this bank can be 2, which would throw IndexOutOfRangeException on the
        /// other, so draw from the Length of the bank in use.
        /// </summary>
        public static readonly string[] HitSix = { "COMMENT_HIT_SIX_1", "COMMENT_HIT_SIX_2", "COMMENT_HIT_SIX_3" };
        public static readonly string[] HitSixOpposing = { "COMMENT_HIT_SIX_OPPOSING_1", "COMMENT_HIT_SIX_OPPOSING_2" };
        public static readonly string[] HitFour = { "COMMENT_HIT_FOUR_1", "COMMENT_HIT_FOUR_2" };
        public static readonly string[] HitFourOpposing = { "COMMENT_HIT_FOUR_OPPOSING_1", "COMMENT_HIT_FOUR_OPPOSING_2" };
        public static readonly string[] HitDouble = { "COMMENT_HIT_DOUBLE_1", "COMMENT_HIT_DOUBLE_2" };
        public static readonly string[] HitDoubleOpposing = { "COMMENT_HIT_DOUBLE_OPPOSING_1", "COMMENT_HIT_DOUBLE_OPPOSING_2" };
        public static readonly string[] HitSingle = { "COMMENT_HIT_SINGLE_1", "COMMENT_HIT_SINGLE_2" };
        public static readonly string[] HitSingleOpposing = { "COMMENT_HIT_SINGLE_OPPOSING_1", "COMMENT_HIT_SINGLE_OPPOSING_2" };
        public static readonly string[] TeaTime = { "COMMENT_TEA_TIME_1", "COMMENT_TEA_TIME_2" };
        public static readonly string[] Rain = { "COMMENT_RAIN_1", "COMMENT_RAIN_2" };
        public static readonly string[] SlowMotion = { "COMMENT_SLOW_MOTION_1", "COMMENT_SLOW_MOTION_2" };
        public static readonly string[] TwoBowlers = { "COMMENT_TWO_BOWLERS_1", "COMMENT_TWO_BOWLERS_2" };
        public static readonly string[] StatusUpdate = { "COMMENT_STATUS_UPDATE_1", "COMMENT_STATUS_UPDATE_2", "COMMENT_STATUS_UPDATE_3" };
        public static readonly string[] BowledWide = { "COMMENT_BOWLED_WIDE_1", "COMMENT_BOWLED_WIDE_2" };
        public static readonly string[] BowledWideOpposing = { "COMMENT_BOWLED_WIDE_OPPOSING_1", "COMMENT_BOWLED_WIDE_OPPOSING_2" };
        public static readonly string[] ThrowBehind = { "COMMENT_THROW_BEHIND_1", "COMMENT_THROW_BEHIND_2" };
        public static readonly string[] ThrowBehindOpposing = { "COMMENT_THROW_BEHIND_OPPOSING_1", "COMMENT_THROW_BEHIND_OPPOSING_2" };
        public static readonly string[] NoBall = { "COMMENT_NO_BALL_1", "COMMENT_NO_BALL_2" };
        public static readonly string[] NoBallOpposing = { "COMMENT_NO_BALL_OPPOSING_1", "COMMENT_NO_BALL_OPPOSING_2" };
        public static readonly string[] KnockedOut = { "COMMENT_KNOCKED_OUT_1", "COMMENT_KNOCKED_OUT_2" };
        public static readonly string[] KnockedOutOpposing = { "COMMENT_KNOCKED_OUT_OPPOSING_1", "COMMENT_KNOCKED_OUT_OPPOSING_2" };
        /// <summary>
        /// Has no Opposing twin, unlike KnockedOut, so code that picks a bank by side needs a
        /// single path for this case.
        /// </summary>
        public static readonly string[] KnockedOutByOwnBall = { "COMMENT_KNOCKED_OUT_BY_OWN_BALL_1", "COMMENT_KNOCKED_OUT_BY_OWN_BALL_2" };
        public static readonly string[] HeadShot = { "COMMENT_HEAD_SHOT_1", "COMMENT_HEAD_SHOT_2" };
        public static readonly string[] HeadShotOpposing = { "COMMENT_HEAD_SHOT_OPPOSING_1", "COMMENT_HEAD_SHOT_OPPOSING_2" };
        public static readonly string[] HitDuck = { "COMMENT_HIT_DUCK_1", "COMMENT_HIT_DUCK_2", "COMMENT_HIT_DUCK_3" };
        public static readonly string[] Miss = { "COMMENT_MISS_1", "COMMENT_MISS_2" };
        public static readonly string[] MissOpposing = { "COMMENT_MISS_OPPOSING_1", "COMMENT_MISS_OPPOSING_2" };
        /// <summary>
        /// A separate bank from KnockedOut, with its own keys: adding a line to one leaves the
        /// other unchanged.
        /// </summary>
        public static readonly string[] InterruptKnockedOut = { "COMMENT_INTERRUPT_KNOCKED_OUT_1", "COMMENT_INTERRUPT_KNOCKED_OUT_2" };
        public static readonly string[] InterruptKnockedOutOpposing = { "COMMENT_INTERRUPT_KNOCKED_OUT_OPPOSING_1", "COMMENT_INTERRUPT_KNOCKED_OUT_OPPOSING_2" };
        public static readonly string[] GeneralWellDone = { "COMMENT_GENERAL_WELL_DONE_1", "COMMENT_GENERAL_WELL_DONE_2", "COMMENT_GENERAL_WELL_DONE_3" };
        public static readonly string[] GeneralUnspecific = { "COMMENT_GENERAL_UNSPECIFIC_1", "COMMENT_GENERAL_UNSPECIFIC_2" };
        public static readonly string[] GeneralNothingHappened = { "COMMENT_GENERAL_NOTHING_HAPPENED_1", "COMMENT_GENERAL_NOTHING_HAPPENED_2" };
        public static readonly string[] GeneralMiss = { "COMMENT_GENERAL_MISS_1", "COMMENT_GENERAL_MISS_2" };
        public static readonly string[] GeneralKnockedOut = { "COMMENT_GENERAL_KNOCKED_OUT_1", "COMMENT_GENERAL_KNOCKED_OUT_2" };
        /// <summary>
        /// The digit joined to RUNS belongs to the bank's name and the last one numbers the line:
        /// COMMENT_MORE_RUNS1_2 is the second line of MoreRuns1, while COMMENT_MORE_RUNS2_1 is the
        /// first of MoreRuns2.
        /// </summary>
        public static readonly string[] MoreRuns1 = { "COMMENT_MORE_RUNS1_1", "COMMENT_MORE_RUNS1_2" };
        public static readonly string[] MoreRuns2 = { "COMMENT_MORE_RUNS2_1", "COMMENT_MORE_RUNS2_2" };
        public static readonly string[] MoreRuns3 = { "COMMENT_MORE_RUNS3_1", "COMMENT_MORE_RUNS3_2" };
        public static readonly string[] MoreRuns4 = { "COMMENT_MORE_RUNS4_1", "COMMENT_MORE_RUNS4_2" };
        public static readonly string[] MoreRuns5 = { "COMMENT_MORE_RUNS5_1", "COMMENT_MORE_RUNS5_2" };
        public static readonly string[] MoreRuns6 = { "COMMENT_MORE_RUNS6_1", "COMMENT_MORE_RUNS6_2" };
        public static readonly string[] EndOfOver = { "COMMENT_END_OF_OVER_1", "COMMENT_END_OF_OVER_2" };
        /// <summary>
        /// The compiler can't check these literals against the text or clips they name, so a new
        /// line needs its key spelled identically wherever it is looked up.
        /// </summary>
        public static readonly string[] OneBallLeftInOver = { "COMMENT_ONE_BALL_LEFT_IN_OVER_1", "COMMENT_ONE_BALL_LEFT_IN_OVER_2" };
    }
}
