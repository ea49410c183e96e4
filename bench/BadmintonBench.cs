namespace Bench
{
    /// <summary>
    /// A whole royal badminton match played by the computer on both sides, headless, to its winner: `bench --
    /// badminton [maxFrames] [--trace]` prints the same lines as `cup`. The first-game warm-up is skipped, so
    /// the figures are those of the match proper.
    /// </summary>
    [BenchCommand("badminton")]
    public sealed class BadmintonBench : CupBench
    {
        protected override string Scene => Game.Spine.Scenes.ROYAL_BADMINTON;

        protected override void Prepare() =>
            PlayerProfileManager.Instance.Profile.completedGames.Add(new CompletedGameData { gameType = GameType.RoyalBadminton });
    }
}
