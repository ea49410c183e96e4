namespace Game.Content.Ultra
{
    /// <summary>Which scene an ultra stand-in takes the place of, and so what it owes the match.</summary>
    public enum UltraStandInKind
    {
        Intro,
        RemainingScore,
        Intermission,
        TrophyFight,
    }
}
