using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// One per match scene: hears the scene's deaths, catches, scores, outs and finished games, turns each into a
/// <see cref="GameEvent"/>, advances the matching goals of the active unfrozen challenges and saves when one
/// moved. Every translated event and every death is passed on, so the achievement statistics follow play
/// whether or not a challenge is active.
/// </summary>
public class ChallengeManager : Behaviour
{
    public const string CrabAgeScene = "CrabAge";

    /// <summary>The football round's modifier: a bowled-out in it counts as one with the football.</summary>
    public GameModifier? footballGameModifier;

    [NonSerialized] public PlayerProfile? profile;
    [NonSerialized] public bool isLeftCharacterKilled;
    [NonSerialized] public bool isRightCharacterKilled;

    /// <summary>After every translated event: which one, and by how much, whether or not a goal moved.</summary>
    public event Action<GameEvent, int>? incrementedRequirement;
    /// <summary>Every death heard, before anything is counted for it.</summary>
    public event Action<Character, DeathType, Damager?>? characterKilled;

    readonly List<Character> _hookedCharacters = new();
    readonly List<Bowler> _hookedBowlers = new();
    GameRules? _rules;
    WorldWarRules? _worldWarRules;
    bool _hookedCupRules;

    protected override void OnStart()
    {
        PlayerProfileManager.Instance.SeedStartingChallenges();
        foreach (Character character in FindObjectsOfType<Character>())
        {
            HookDeath(character);
            Bowler? bowler = character as Bowler;
            if (bowler)
            {
                bowler!.OnBallCaught += HandleBallCaught;
                _hookedBowlers.Add(bowler);
            }
        }

        GameRules? rules = GameRules.Instance ? GameRules.Instance : FindObjectOfType<GameRules>();
        if (!rules) return;
        _rules = rules;
        GameRules.OnScoreModified += HandleScoreModified;
        GameRules.OnGameCompleted += HandleGameCompleted;
        if (rules as AshesWorldCupRules)
        {
            _hookedCupRules = true;
            AshesWorldCupRules.OnBowledOut += HandleBowledOut;
            AshesWorldCupRules.OnWicketsKnocked += HandleWicketsKnocked;
        }
        WorldWarRules? worldWar = rules as WorldWarRules;
        if (worldWar)
        {
            _worldWarRules = worldWar;
            worldWar!.OnInfantrymanSpawned += HandleInfantrymanSpawned;
        }
    }

    // the rules' events are class-wide: a manager that outlived its scene must not keep counting
    protected override void OnDestroy()
    {
        foreach (Character character in _hookedCharacters)
            if (character) character.OnKilled -= HandleCharacterKilled;
        foreach (Bowler bowler in _hookedBowlers)
            if (bowler) bowler.OnBallCaught -= HandleBallCaught;
        _hookedCharacters.Clear();
        _hookedBowlers.Clear();
        if (_rules)
        {
            GameRules.OnScoreModified -= HandleScoreModified;
            GameRules.OnGameCompleted -= HandleGameCompleted;
        }
        if (_hookedCupRules)
        {
            AshesWorldCupRules.OnBowledOut -= HandleBowledOut;
            AshesWorldCupRules.OnWicketsKnocked -= HandleWicketsKnocked;
        }
        if (_worldWarRules) _worldWarRules!.OnInfantrymanSpawned -= HandleInfantrymanSpawned;
        _rules = null;
        _worldWarRules = null;
        _hookedCupRules = false;
    }

    void HookDeath(Character character)
    {
        character.OnKilled += HandleCharacterKilled;
        _hookedCharacters.Add(character);
    }

    static GameType CurrentGameType => Globals.Instance.selectedGameType;

    /// <summary>
    /// Adds to every unmet goal of the event in the active, unfrozen challenges, capped at its required value,
    /// and saves when one moved. Each goal's value before its first increment is kept for the cards.
    /// </summary>
    public void IncrementChallengeRequirements(GameEvent gameEvent, int amount)
    {
        profile ??= PlayerProfileManager.Instance.Profile;
        bool changed = false;
        // by index: events come every few seconds in play, and an enumerator through the interface is an allocation
        List<ChallengeData>? challenges = profile.challenges;
        for (int c = 0; challenges != null && c < challenges.Count; c++)
        {
            ChallengeData challenge = challenges[c];
            if (challenge.isFrozen) continue;
            foreach (ChallengeRequirementData requirement in challenge.challengeRequirements)
            {
                if (requirement.gameEvent != gameEvent || requirement.currentValue >= requirement.requiredValue) continue;
                Globals globals = Globals.Instance;
                globals.trackedChallengeRequirementValues ??= new Dictionary<ChallengeRequirementData, int>();
                globals.trackedChallengeRequirementValues.TryAdd(requirement, requirement.currentValue);
                int next = Math.Min(requirement.currentValue + amount, requirement.requiredValue);
                if (next == requirement.currentValue) continue;
                requirement.currentValue = next;
                changed = true;
            }
        }
        if (changed) PlayerProfileManager.Instance.SaveProfile();
        incrementedRequirement?.Invoke(gameEvent, amount);
    }

    internal void HandleScoreModified(int side, int amount)
    {
        _ = side; // either side's runs count
        if (CurrentGameType != GameType.TheAshesWorldCup) return;
        IncrementChallengeRequirements(GameEvent.ScoredRuns, amount);
        if (amount == 6) IncrementChallengeRequirements(GameEvent.ScoredSix, 1);
    }

    internal void HandleGameCompleted(GameType gameType)
    {
        bool inCrabAge = Engine.Scenes.Active.name == CrabAgeScene;
        // the history of cricket is only finished at its last era
        if (gameType == GameType.Bramblewick && !inCrabAge) return;
        IncrementChallengeRequirements(GameEvent.CompletedAnyGame, 1);
        GameEvent? completed = gameType switch
        {
            GameType.Bramblewick => GameEvent.CompletedBramblewick,
            GameType.TheAshesWorldCup => GameEvent.CompletedAshesWorldCup,
            GameType.WorldWar => GameEvent.CompletedWorldWar,
            GameType.AustralianCricket => GameEvent.CompletedAustralianCricket,
            GameType.FiveDayInternational => GameEvent.CompletedFiveDayInternational,
            GameType.EnglandPremierLeague => GameEvent.CompletedEnglandPremierLeague,
            GameType.QuantumCricket => GameEvent.CompletedQuantumCricket,
            GameType.CrabCricket => GameEvent.CompletedCrabCricket,
            _ => null,
        };
        if (completed.HasValue) IncrementChallengeRequirements(completed.Value, 1);
    }

    /// <summary>A character the challenges count as a player of the match (the ducks and bystanders are not).</summary>
    public static bool IsCountedCharacter(Character character) =>
        // the laser man is a bowler
        character as Clubber || character as Bowler || character as InfantaryMan
        || IsOfType(character, "Crab") || IsOfType(character, "WinningCricketer");

    // The crab and the winning cricketer belong to the special players; they are known by their class name.
    internal static bool IsOfType(object obj, string typeName)
    {
        for (Type? type = obj.GetType(); type != null; type = type.BaseType)
            if (type.Name == typeName) return true;
        return false;
    }

    public void HandleCharacterKilled(Character character, DeathType deathType, Damager? damager)
    {
        characterKilled?.Invoke(character, deathType, damager);
        if (character as Duck) IncrementChallengeRequirements(GameEvent.HitDuck, 1);
        if (IsCountedCharacter(character))
        {
            IncrementChallengeRequirements(GameEvent.KilledCharacter, 1);
            if (deathType == DeathType.Headshot)
            {
                IncrementChallengeRequirements(GameEvent.Headshot, 1);
                if (character.characterType == CharacterType.Spaceman) IncrementChallengeRequirements(GameEvent.SmashedSpaceHelmetVisor, 1);
            }
            else if (deathType == DeathType.Dismemberment) IncrementChallengeRequirements(GameEvent.DismemberedCharacter, 1);
            if (character as InfantaryMan) IncrementChallengeRequirements(GameEvent.KilledWorldWarCharacter, 1);
            if (damager && IsFlyingBat(damager!.GetComponent<Bat>())) IncrementChallengeRequirements(GameEvent.HitCharacterWithFlyingBat, 1);
        }
        if (damager && damager!.requireCharacterAlive && IsOfType(damager.requireCharacterAlive!, "Crab"))
            IncrementChallengeRequirements(GameEvent.KilledCrab, 1);

        if (character.playerSide == -1) isLeftCharacterKilled = true;
        else if (character.playerSide == 1) isRightCharacterKilled = true;
        if (isLeftCharacterKilled && isRightCharacterKilled) IncrementChallengeRequirements(GameEvent.KnockedOutBothCharacters, 1);
    }

    // a bat nobody holds, or one whose holder has already lost it
    static bool IsFlyingBat(Bat? bat)
    {
        if (!bat) return false;
        if (!bat!.character) return true;
        Clubber? holder = bat.character as Clubber;
        return holder && !holder!.bat;
    }

    internal void HandleBallCaught(Ball ball)
    {
        _ = ball;
        IncrementChallengeRequirements(CurrentGameType == GameType.EnglandPremierLeague ? GameEvent.HandBall : GameEvent.CaughtOut, 1);
    }

    internal void HandleBowledOut(GameModifier? modifier)
    {
        GameType type = CurrentGameType;
        if (type == GameType.TheAshesWorldCup)
        {
            bool football = modifier && footballGameModifier && modifier == footballGameModifier;
            IncrementChallengeRequirements(football ? GameEvent.BowledOutWithFootball : GameEvent.BowledOut, 1);
        }
        else if (type == GameType.EnglandPremierLeague) IncrementChallengeRequirements(GameEvent.ScoredGoal, 1);
    }

    internal void HandleWicketsKnocked(Wicket wicket)
    {
        Rigidbody? body = wicket.firstCollidingBody;
        if (!body) return;
        Bat? bat = body!.GetComponentInParent<Bat>();
        Character? character = body.GetComponentInParent<Character>();
        bool ownSide = (character && character!.playerSide == wicket.side)
            || (bat && bat!.character && bat.character!.playerSide == wicket.side);
        if (ownSide) IncrementChallengeRequirements(GameEvent.KnockedOverOwnWickets, 1);
    }

    void HandleInfantrymanSpawned(InfantaryMan? infantryman)
    {
        if (infantryman) HookDeath(infantryman!);
    }
}
#pragma warning restore CA1050
