namespace Bench
{
    /// <summary>
    /// The torch ceremony walked by the computer on both legs, headless, to the end of the event:
    /// `bench -- torch-ceremony [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("torch-ceremony")]
    public sealed class TorchCeremonyBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_TORCH_CEREMONY;
    }
}
