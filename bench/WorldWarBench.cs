namespace Bench
{
    /// <summary>
    /// A whole world war game played by the computer on both sides, headless, to its winner: `bench -- worldwar
    /// [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("worldwar")]
    public sealed class WorldWarBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.WORLD_WAR2_GAME;
    }
}
