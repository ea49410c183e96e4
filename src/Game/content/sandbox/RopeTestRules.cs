namespace Game.Content.Sandbox
{
    /// <summary>The playground's rules: the round never ends by itself, so the pool and the props keep what happened to them.</summary>
    public sealed class RopeTestRules : GameRules
    {
        public override bool IsRoundEnding() => false;
    }
}
