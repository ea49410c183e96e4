namespace Bench
{
    /// <summary>
    /// The swimming event played by the computer on both sides, headless, through its stages to the end of the
    /// event: `bench -- swimming [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("swimming")]
    public sealed class SwimmingBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_SWIMMING;
    }
}
