using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The running sandbox's rules: the two runners start back to back and race away from each other, so
    /// being past each other is the start, not the end. A round ends a little after the first finish, or on
    /// time.
    /// </summary>
    public sealed class RunnerTestRules : GameRules
    {
        public const float AfterFinishSeconds = 4f;

        public RunnerTestCourse? course;

        public override bool IsRoundEnding()
        {
            if (Time.time - startRoundTime > maxRoundTime) return true;
            return course && course!.FinishedFor > AfterFinishSeconds;
        }
    }
}
