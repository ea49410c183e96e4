namespace Bench
{
    /// <summary>
    /// The karate duel played by the computer on both sides, headless, to the end of the event:
    /// `bench -- karate [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("karate")]
    public sealed class KarateBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_KARATE;
    }
}
