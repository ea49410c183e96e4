namespace Bench
{
    /// <summary>
    /// The history mode's first era (the intro's dinosaurs and first bowler) played by the computer on both
    /// sides, headless, until it is won: `bench -- history [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("history")]
    public sealed class HistoryBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.INTRO_AGE;
    }
}
