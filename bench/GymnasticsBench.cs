namespace Bench
{
    /// <summary>
    /// The gymnastics event played by the computer on both buttons of the gymnast, headless, through its stages
    /// to the end of the event: `bench -- gymnastics [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("gymnastics")]
    public sealed class GymnasticsBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_GYMNASTICS;
    }
}
