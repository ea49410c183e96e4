namespace Game.Content.Sandbox
{
    /// <summary>
    /// The playground's rules: no idle or time limit ends the round, so the pool and the props keep what
    /// happened to them; only a death starts it afresh.
    /// </summary>
    public sealed class RopeTestRules : GameRules
    {
        public override bool IsRoundEnding() => IsEitherCharacterDead();
    }
}
