namespace Bench
{
    /// <summary>
    /// The wrestling event played by the computer on both wrestlers, headless, through its rounds to the end of
    /// the event: `bench -- wrestling [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("wrestling")]
    public sealed class WrestlingBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_WRESTLING;
    }
}
