namespace Bench
{
    /// <summary>
    /// The climbing wall played by the computer on both hands, headless, through its stages to the end of the
    /// event: `bench -- climbing [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("climbing")]
    public sealed class ClimbingBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_CLIMBING;
    }
}
