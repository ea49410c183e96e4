namespace Bench
{
    /// <summary>
    /// The hurdles run by the computer, headless, through its stages to the end of the event:
    /// `bench -- hurdles [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("hurdles")]
    public sealed class HurdlesBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_HURDLES;
    }
}
