#pragma warning disable CA1050
/// <summary>The description key of each game event; the numbers of the events are stored, the keys are not.</summary>
public static class GameEventInfo
{
    /// <summary>The localisation key of the event's description, or null for an event that has none.</summary>
    public static string? DescriptionKey(GameEvent gameEvent) => gameEvent switch
    {
        GameEvent.CompletedAnyGame => "CHALLENGE_REQ_COMPLETED_ANY_GAME",
        GameEvent.CompletedBramblewick => "CHALLENGE_REQ_COMPLETED_BRAMBLEWICK",
        GameEvent.CompletedAshesWorldCup => "CHALLENGE_REQ_COMPLETED_ASHES_WORLD_CUP",
        GameEvent.CompletedEnglandPremierLeague => "CHALLENGE_REQ_COMPLETED_ENGLAND_PREMIER_LEAGUE",
        GameEvent.CompletedQuantumCricket => "CHALLENGE_REQ_COMPLETED_QUANTUM_CRICKET",
        GameEvent.CompletedAustralianCricket => "CHALLENGE_REQ_COMPLETED_AUSTRALIAN_CRICKET",
        GameEvent.CompletedCrabCricket => "CHALLENGE_REQ_COMPLETED_CRAB_CRICKET",
        GameEvent.CompletedFiveDayInternational => "CHALLENGE_REQ_COMPLETED_FIVE_DAY_INTERNATIONAL",
        GameEvent.CaughtOut => "CHALLENGE_REQ_CAUGHT_OUT",
        GameEvent.BowledOut => "CHALLENGE_REQ_BOWLED_OUT",
        GameEvent.HitDuck => "CHALLENGE_REQ_HIT_DUCK",
        GameEvent.ScoredSix => "CHALLENGE_REQ_SCORED_SIX",
        GameEvent.CompletedAshesWorldCupLadder => "CHALLENGE_REQ_COMPLETED_ASHES_WORLD_CUP_LADDER",
        GameEvent.Headshot => "CHALLENGE_REQ_HEADSHOT",
        GameEvent.KilledCharacter => "CHALLENGE_REQ_KILLED_CHARACTER",
        GameEvent.DismemberedCharacter => "CHALLENGE_REQ_DISMEMBERED_CHARACTER",
        GameEvent.BowledOutWithFootball => "CHALLENGE_REQ_BOWLED_OUT_WITH_FOOTBALL",
        GameEvent.SmashedSpaceHelmetVisor => "CHALLENGE_REQ_SMASHED_SPACE_HELMET_VISOR",
        GameEvent.HitCharacterWithFlyingBat => "CHALLENGE_REQ_HIT_CHARACTER_WITH_FLYING_BAT",
        GameEvent.KilledWorldWarCharacter => "CHALLENGE_REQ_KILLED_WORLD_WAR_CHARACTER",
        GameEvent.KnightedWithoutKilling => "CHALLENGE_REQ_KNIGHTED_WITHOUT_KILLING",
        GameEvent.KnockedOverOwnWickets => "CHALLENGE_REQ_KNOCKED_OVER_OWN_WICKETS",
        GameEvent.FistFight => "CHALLENGE_REQ_FIST_FIGHT",
        GameEvent.KnockedOutBothCharacters => "CHALLENGE_REQ_KNOCKED_OUT_BOTH_CHARACTERS",
        GameEvent.ScoredGoal => "CHALLENGE_REQ_SCORED_GOAL",
        GameEvent.HandBall => "CHALLENGE_REQ_HAND_BALL",
        GameEvent.HitEagle => "CHALLENGE_REQ_HIT_EAGLE",
        GameEvent.HitBirdie => "CHALLENGE_REQ_HIT_BIRDIE",
        GameEvent.KilledCrab => "CHALLENGE_REQ_KILLED_CRAB",
        GameEvent.ExplodedCharacter => "CHALLENGE_REQ_EXPLODED_CHARACTER",
        GameEvent.DontPlayCricketFor30Seconds => "CHALLENGE_REQ_DONT_PLAY_CRICKET_FOR_30_SECONDS",
        GameEvent.ScoredRuns => "CHALLENGE_REQ_SCORED_RUNS",
        _ => null, // CompletedWorldWar never had one
    };

    /// <summary>Events nothing in the game counts: a goal on one of them can never be met.</summary>
    public static bool IsCounted(GameEvent gameEvent) => gameEvent is not (GameEvent.CompletedAshesWorldCupLadder
        or GameEvent.KnightedWithoutKilling or GameEvent.FistFight or GameEvent.HitEagle or GameEvent.HitBirdie
        or GameEvent.ExplodedCharacter or GameEvent.DontPlayCricketFor30Seconds);
}
#pragma warning restore CA1050
