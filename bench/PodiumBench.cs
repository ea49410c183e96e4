namespace Bench
{
    /// <summary>
    /// The podium race run by the computer on both sides, headless, to the end of the event:
    /// `bench -- podium [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("podium")]
    public sealed class PodiumBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_PODIUM;
    }
}
