namespace Bench
{
    /// <summary>
    /// The show jumping ridden by the computer on both halves of the horse, headless, to the end of the event:
    /// `bench -- equestrian [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("equestrian")]
    public sealed class EquestrianBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.OLYMPIC_EQUESTRIAN;
    }
}
