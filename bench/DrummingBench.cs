namespace Bench
{
    /// <summary>
    /// The drumming finale beaten by the computer on both sides, headless, to the end of the event:
    /// `bench -- drumming [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("drumming")]
    public sealed class DrummingBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_DRUMMING;
    }
}
