/*
 * Supplies compile-time strings that stand for scenes and holds no logic or state.
 * SceneLoader.LoadScene and LoadSceneAsync turn such a string into a build index with
 * Engine.Scenes.IndexOf and work from the index, so the text has to match the name in the build
 * list. If the index falls outside that list, the string goes to the engine's own Load and the
 * request is not kept as pending. SceneLoader also picks the unlock names by game type. The
 * compiler copies a constant into the code that uses it, so a changed value reaches another
 * assembly only once that assembly is rebuilt.
 */
namespace Game.Spine
{
    /// <summary>
    /// The name of every scene in the build, one spelling each; the build list in content holds them in order.
    /// The engine's own <c>Engine.Scenes</c> loads them, so code that imports both names these
    /// <c>Game.Spine.Scenes</c> (or <c>Spine.Scenes</c> inside the <c>Game</c> namespaces) or aliases them.
    /// </summary>
    public static class Scenes
    {
        // Start-up and menus
        public const string AGREEMENT_HEALTH = "AgreementHealth";
        /// <summary>
        /// The Startup component does not read its destination from these constants: it uses its
        /// own nextScene and nextSceneExhibition fields. Renaming a scene here leaves those fields
        /// as they were.
        /// </summary>
        public const string STARTUP = "Startup";
        /// <summary>
        /// SceneLoader.k_DefaultLoadingScreenScene holds the same text as a separate literal, and
        /// SceneLoaderConfig takes its default from that one. Change both together, because
        /// SceneLoader.HandleSceneLoaded recognises a loading screen by comparing its stored name
        /// with the loaded scene's name.
        /// </summary>
        public const string LOADING_SCREEN = "LoadingScreen";
        public const string TITLE_SCREEN = "TitleScreen";
        public const string TITLE_SCREEN_TRAILER = "TitleScreenTrailer";
        /// <summary>
        /// The text has a space, while the other menu names run their words together. A scene name
        /// can't be worked out from its constant, so copy the text exactly.
        /// </summary>
        public const string PLAYER_SELECTION_CHARACTERS = "PlayerSelection Characters";
        public const string MAIN_MENU = "MainMenu";

        // Cup match, join scenes and score choice
        public const string AWCGAME = "AWCGame";
        /// <summary>
        /// This is the one join scene without an unlock scene below. SceneLoader.UnlockScene maps
        /// seven game types and returns null for the rest, which sends UnlockSceneFor to its
        /// fallback name.
        /// </summary>
        public const string JOIN_BRAMBLEWICK = "JoinBramblewick";
        public const string JOIN_ASHES_WORLD_CUP = "JoinAshesWorldCup";
        public const string JOIN_WORLD_WAR = "JoinWorldWar";
        public const string JOIN_ENGLAND_PREMIER_LEAGUE = "JoinEnglandPremierLeague";
        public const string JOIN_QUANTUM_CRICKET = "JoinQuantumCricket";
        public const string JOIN_ROYAL_BADMINTON = "JoinRoyalBadminton";
        /// <summary>
        /// Swapping the Join prefix for Unlock gives the matching unlock scene for the other six
        /// paired modes, but not here: the counterpart of "JoinOlympics" is "UnlockOlympicGames".
        /// </summary>
        public const string JOIN_OLYMPICS = "JoinOlympics";
        public const string JOIN_ULTRA_CRICKET = "JoinUltraCricket";
        public const string RANDOM_SCORE_SELECTION = "RandomScoreSelection";

        // Knighting finales
        public const string KNIGHTING_QLVN = "Knighting Qlvn";
        public const string KNIGHTING_ASHES = "Knighting Ashes";
        public const string KNIGHTING_FOOTBALL = "Knighting Football";
        public const string KNIGHTING_ROYAL_BADMINTON = "Knighting Royal Badminton";
        /// <summary>
        /// Only the prefix is set apart by a space: "Knighting WorldWar", against "Challenge World
        /// War" in the challenge group.
        /// </summary>
        public const string KNIGHTING_WORLD_WAR = "Knighting WorldWar";
        public const string KNIGHTING_QUANTUM = "Knighting Quantum";
        public const string KNIGHTING_LOSERS = "Knighting Losers";
        public const string KNIGHTING_ULTRA = "Knighting Ultra";

        // Other match scenes
        public const string WORLD_WAR2_GAME = "WorldWar2Game";
        /// <summary>
        /// The bare mode name is a scene of its own, apart from the ones prefixed Join and Unlock,
        /// so a search by substring would find all three.
        /// </summary>
        public const string ENGLAND_PREMIER_LEAGUE = "EnglandPremierLeague";
        public const string QUANTUM_CRICKET = "QuantumCricket";

        // History eras
        public const string INTRO_AGE = "IntroAge";
        /// <summary>
        /// The word order differs from INTRO_AGE: "StoneAgeIntro" and "IntroAge" are two scenes.
        /// </summary>
        public const string STONE_AGE_INTRO = "StoneAgeIntro";
        public const string STONE_AGE = "StoneAge";
        public const string ICE_AGE = "IceAge";
        public const string DARK_AGE = "DarkAge";
        public const string CRICKET_AGE = "CricketAge";
        public const string ROCKET_AGE = "RocketAge";
        public const string LOSER_AGE = "LoserAge";
        public const string SPACE_AGE = "SpaceAge";
        public const string LASER_AGE = "LaserAge";
        public const string APOCALYPSE_AGE = "ApocalypseAge";
        public const string CRAB_AGE = "CrabAge";
        public const string EXIT_AGE = "ExitAge";
        public const string LOSER_EXIT_AGE = "LoserExitAge";

        // Unlock scenes
        public const string UNLOCK_ASHES_WORLD_CUP = "UnlockAshesWorldCup";
        /// <summary>
        /// SceneLoader.UnlockScene returns this for GameType.EnglandPremierLeague, and
        /// UnlockSceneFor asks for it only after the profile says the mode is still locked. A new
        /// unlock scene needs its own arm in that switch, or its mode goes to the fallback scene.
        /// </summary>
        public const string UNLOCK_ENGLAND_PREMIER_LEAGUE = "UnlockEnglandPremierLeague";
        /// <summary>
        /// Chosen for GameType.OlympicEvent, so neither the game type nor the join scene shares
        /// this wording.
        /// </summary>
        public const string UNLOCK_OLYMPIC_GAMES = "UnlockOlympicGames";
        public const string UNLOCK_ROYAL_BADMINTON = "UnlockRoyalBadminton";
        public const string UNLOCK_QUANTUM_CRICKET = "UnlockQuantumCricket";
        public const string UNLOCK_ULTRA_CRICKET = "UnlockUltraCricket";
        public const string UNLOCK_WORLD_WAR = "UnlockWorldWar";

        // Royal badminton
        public const string ROYAL_BADMINTON = "RoyalBadminton";

        // Ultra cricket
        public const string ULTRA_CRICKET = "UltraCricket";
        public const string ULTRA_CRICKET_REMAINING_SCORE = "UltraCricketRemainingScore";
        public const string ULTRA_CRICKET_INTERMISSION = "UltraCricketIntermission";
        public const string ULTRA_CRICKET_INTERMISSION_TIED = "UltraCricketIntermissionTied";
        public const string ULTRA_CRICKET_TROPHY_FIGHT = "UltraCricketTrophyFight";
        public const string ULTRA_CRICKET_TITLE_END = "UltraCricketTitleEnd";
        public const string ULTRA_CRICKET_TITLE_SIDES_TIED = "UltraCricketTitleSidesTied";
        /// <summary>
        /// The digits follow HISTORY without an underscore, just as the text has
        /// "History10000Years".
        /// </summary>
        public const string ULTRA_CRICKET_HISTORY10000_YEARS = "UltraCricketHistory10000Years";
        public const string ULTRA_CRICKET_HISTORY_SPACE = "UltraCricketHistorySpace";
        public const string ULTRA_CRICKET_HISTORY_CRABS = "UltraCricketHistoryCrabs";
        public const string ULTRA_CRICKET_HISTORY_NAMED_CRICKET = "UltraCricketHistoryNamedCricket";
        public const string ULTRA_CRICKET_HISTORY_PLUGIN = "UltraCricketHistoryPlugin";
        public const string ULTRA_CRICKET_HISTORY_RULES = "UltraCricketHistoryRules";
        public const string ULTRA_CRICKET_TEACUP_JOIN = "UltraCricketTeacupJoin";

        // Quantum challenges
        public const string QUANTUM_TUTORIAL = "Quantum Tutorial";
        /// <summary>
        /// Era names stay closed up after the prefix, as in "Challenge DarkAge", while others such
        /// as "Challenge Tea Drinking" are spaced throughout. The plain "DarkAge" is a different
        /// scene.
        /// </summary>
        public const string CHALLENGE_DARK_AGE = "Challenge DarkAge";
        public const string CHALLENGE_BOXING = "Challenge Boxing";
        public const string CHALLENGE_TEA_DRINKING = "Challenge Tea Drinking";
        public const string CHALLENGE_SNAKE_AGE = "Challenge SnakeAge";
        public const string CHALLENGE_AMERICAN_FOOTBOWLING = "Challenge American Footbowling";
        public const string CHALLENGE_LASER_AGE = "Challenge LaserAge";
        public const string CHALLENGE_BEACH_BALL = "Challenge Beach Ball";
        public const string CHALLENGE_CRAB_AGE = "Challenge CrabAge";
        public const string CHALLENGE_BATTING = "Challenge Batting";
        public const string CHALLENGE_QUANTUM_TINY = "Challenge Quantum Tiny";
        public const string CHALLENGE_TREX = "Challenge TRex";
        public const string CHALLENGE_NINJAS = "Challenge Ninjas";
        public const string CHALLENGE_WORLD_WAR = "Challenge World War";
        public const string CHALLENGE_QUANTUM_SLENDER = "Challenge Quantum Slender";
        public const string CHALLENGE_QUEENS = "Challenge Queens";
        public const string CHALLENGE_QUANTUM_GIANT = "Challenge Quantum Giant";
        public const string CHALLENGE_RANDOM = "Challenge Random";
        public const string CHALLENGE_HORSIES = "Challenge Horsies";
        public const string CHALLENGE_GRENADES = "Challenge Grenades";

        // Olympic events
        public const string OLYMPIC_TORCH_CEREMONY = "OlympicTorchCeremony";
        public const string OLYMPIC_TORCH_LIGHTING = "OlympicTorchLighting";
        /// <summary>
        /// Grouped with the Olympic scenes but without their prefix, so a test for names starting
        /// with "Olympic" misses it.
        /// </summary>
        public const string RUNNER_TEST = "RunnerTest";
        public const string OLYMPIC_ARCHERY = "OlympicArchery";
        public const string OLYMPIC_CANOEING = "OlympicCanoeing";
        public const string OLYMPIC_HURDLES = "OlympicHurdles";
        public const string OLYMPIC_FENCING = "OlympicFencing";
        public const string OLYMPIC_WEIGHTLIFTING = "OlympicWeightlifting";
        public const string OLYMPIC_SWIMMING = "OlympicSwimming";
        public const string OLYMPIC_CLIMBING = "OlympicClimbing";
        public const string OLYMPIC_GYMNASTICS = "OlympicGymnastics";
        public const string OLYMPIC_KARATE = "OlympicKarate";
        public const string OLYMPIC_WRESTLING = "OlympicWrestling";
        public const string OLYMPIC_EQUESTRIAN = "OlympicEquestrian";
        public const string OLYMPIC_DASH = "OlympicDash";
        public const string OLYMPIC_HIGH_JUMP = "OlympicHighJump";
        /// <summary>
        /// TITLE in the middle marks a card not tied to one event; at the end, it belongs to the
        /// event named before it.
        /// </summary>
        public const string OLYMPIC_TITLE_INTRO = "OlympicTitleIntro";
        public const string OLYMPIC_DRUMMING = "OlympicDrumming";
        public const string OLYMPIC_RIBBON_DANCE = "OlympicRibbonDance";
        public const string OLYMPIC_CLAPPING = "OlympicClapping";
        public const string OLYMPIC_TITLE_OLYMPICS = "OlympicTitleOlympics";
        /// <summary>
        /// Event title scenes are the event's text plus "Title": "OlympicWeightlifting" gives
        /// "OlympicWeightliftingTitle". Drumming, ribbon dance and clapping have no such partner,
        /// so a name built this way may not exist.
        /// </summary>
        public const string OLYMPIC_WEIGHTLIFTING_TITLE = "OlympicWeightliftingTitle";
        public const string OLYMPIC_WRESTLING_TITLE = "OlympicWrestlingTitle";
        public const string OLYMPIC_FENCING_TITLE = "OlympicFencingTitle";
        public const string OLYMPIC_SWIMMING_TITLE = "OlympicSwimmingTitle";
        public const string OLYMPIC_HIGH_JUMP_TITLE = "OlympicHighJumpTitle";
        public const string OLYMPIC_CLIMBING_TITLE = "OlympicClimbingTitle";
        public const string OLYMPIC_CANOEING_TITLE = "OlympicCanoeingTitle";
        public const string OLYMPIC_DASH_TITLE = "OlympicDashTitle";
        public const string OLYMPIC_EQUESTRIAN_TITLE = "OlympicEquestrianTitle";
        public const string OLYMPIC_KARATE_TITLE = "OlympicKarateTitle";
        public const string OLYMPIC_ARCHERY_TITLE = "OlympicArcheryTitle";
        public const string OLYMPIC_GYMNASTICS_TITLE = "OlympicGymnasticsTitle";
        public const string OLYMPIC_TITLE_HALF_TIME = "OlympicTitleHalfTime";
        public const string OLYMPIC_TITLE_FINAL_SCORE = "OlympicTitleFinalScore";
        public const string OLYMPIC_PODIUM_HUSTLE_TEMP = "OlympicPodiumHustleTemp";
        public const string OLYMPIC_TITLE_END = "OlympicTitleEnd";
        public const string OLYMPIC_PODIUM = "OlympicPodium";
        /// <summary>
        /// Belongs with the event titles above and completes the pairing: all thirteen sports from
        /// archery to high jump have one.
        /// </summary>
        public const string OLYMPIC_HURDLES_TITLE = "OlympicHurdlesTitle";
        public const string OLYMPIC_CHALLENGER = "OlympicChallenger";
    }
}
