using Engine;

namespace Game.Content.Quantum
{
    /// <summary>
    /// One challenge's scene data: its twist, its card, its colours, whether stumps stand at both ends, and the
    /// rounds it plays (the named modifiers, or the quantum ones); <see cref="LaterRounds"/> join once the
    /// match is a quarter of the way there. A horse only gallops to the right, so its challenge keeps the ends.
    /// </summary>
    public sealed record QuantumChallenge(
        string Scene, QuantumChallengeType Type, string Key, Color Sky, Color Turf, bool Stumps,
        string[] Rounds, string[]? LaterRounds = null, bool FixedEnds = false, bool EndAtTarget = false);
}
