namespace Bench
{
    /// <summary>
    /// The torch-lighting race run by the computer on both sides, headless, to the end of the event:
    /// `bench -- torch-lighting [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("torch-lighting")]
    public sealed class TorchLightingBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_TORCH_LIGHTING;
    }
}
