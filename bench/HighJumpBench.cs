namespace Bench
{
    /// <summary>
    /// The high jump played by the computer on both sides, headless, to the end of the event:
    /// `bench -- high-jump [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("high-jump")]
    public sealed class HighJumpBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_HIGH_JUMP;
    }
}
