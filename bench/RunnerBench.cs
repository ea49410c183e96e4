namespace Bench
{
    /// <summary>
    /// The running sandbox raced by the computer, headless, race after race: `bench -- runner [maxFrames]
    /// [--trace] [--alloc-types]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("runner")]
    public sealed class RunnerBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.RUNNER_TEST;

        protected override bool PlaysToAWinner => false;

        protected override int DefaultFrames => 6000;
    }
}
