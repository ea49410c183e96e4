namespace Bench
{
    /// <summary>
    /// The fencing duel played by the computer on both sides, headless, to the end of the event:
    /// `bench -- fencing [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("fencing")]
    public sealed class FencingBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_FENCING;
    }
}
