namespace Bench
{
    /// <summary>
    /// The archery event played by the computer on both sides, headless, through its stages to the end of the
    /// event: `bench -- archery [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("archery")]
    public sealed class ArcheryBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_ARCHERY;
    }
}
