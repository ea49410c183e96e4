namespace Bench
{
    /// <summary>
    /// The canoeing event played by the computer on both sides, headless, through its stages to the end of the
    /// event: `bench -- canoeing [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("canoeing")]
    public sealed class CanoeingBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_CANOEING;
    }
}
