namespace Bench
{
    /// <summary>
    /// The plain quantum match (first to twenty) played by the computer on both sides, headless, until it is
    /// won: `bench -- quantum [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("quantum")]
    public sealed class QuantumBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.QUANTUM_CRICKET;
    }
}
