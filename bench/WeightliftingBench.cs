namespace Bench
{
    /// <summary>
    /// The weightlifting event played by the computer on both halves of the lifter, headless, through its stages
    /// to the end of the event: `bench -- weightlifting [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("weightlifting")]
    public sealed class WeightliftingBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_WEIGHTLIFTING;
    }
}
