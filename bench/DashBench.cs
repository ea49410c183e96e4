namespace Bench
{
    /// <summary>
    /// The dash played by the computer on both sides, headless, to the end of the event:
    /// `bench -- dash [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("dash")]
    public sealed class DashBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_DASH;
    }
}
