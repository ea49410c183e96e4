namespace Bench
{
    /// <summary>
    /// One quantum challenge played by the computer on both sides, headless, until it is won:
    /// `bench -- challenge "Challenge Batting" [maxFrames] [--trace]` prints the same lines as `cup`.
    /// </summary>
    [BenchCommand("challenge")]
    public sealed class ChallengeBench : CupBench, IBenchCommand
    {
        string _scene = Game.Spine.Scenes.CHALLENGE_DARK_AGE;

        protected override string Scene => _scene;

        protected override int DefaultFrames => 60000;

        int IBenchCommand.Run(string[] args)
        {
            if (args.Length > 0 && !int.TryParse(args[0], out _))
            {
                _scene = args[0];
                args = args[1..];
            }
            return Run(args);
        }
    }
}
