using System.Collections.Generic;
using Engine;

namespace Game.Tests.Cricket
{
    /// <summary>Rules that start and end nothing by themselves and remember the ducks they were told of.</summary>
    public sealed class ProbeRules : GameRules
    {
        public bool ending;
        public readonly List<Character?> duckKillers = new();

        public override void StartRound() { }

        public override void EndRound() { }

        public override bool IsRoundEnding() => ending;

        public override void HandleDuckDeath(Vector3 position, Character? killer) => duckKillers.Add(killer);
    }
}
