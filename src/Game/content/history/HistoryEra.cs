using Engine;

namespace Game.Content.History
{
    /// <summary>
    /// One era's scene data: where it leads, its card, its scoring, its colours and the modifiers it grows
    /// into. <see cref="ModifierSteps"/> pairs a proportion of the way to the target with the named rounds
    /// that play from there on.
    /// </summary>
    public sealed record HistoryEra(
        string Scene, string Next, string TitleKey, string TextKey, bool FirstToScoreWins, int Target,
        Color Sky, Color Ground, Color Pitch, Color Hills, Color Score, (float From, string[] Rounds)[] ModifierSteps);
}
