namespace Bench
{
    /// <summary>
    /// One history era played by the computer on both sides, headless, from its first round on into the eras it
    /// leads to: `bench -- era SCENE [maxFrames] [--trace]` prints the same lines as `cup`, for the eras' scenery.
    /// </summary>
    [BenchCommand("era")]
    public sealed class EraBench : CupBench, IBenchCommand
    {
        string _scene = Game.Spine.Scenes.STONE_AGE;

        protected override string Scene => _scene;

        protected override bool PlaysToAWinner => false;

        protected override int DefaultFrames => 20000;

        int IBenchCommand.Run(string[] args)
        {
            if (args.Length > 0 && !int.TryParse(args[0], out _) && !args[0].StartsWith("--", System.StringComparison.Ordinal))
            {
                _scene = args[0];
                args = args[1..];
            }
            return Run(args);
        }
    }
}
