/*
 * Claims a run of consecutive build indices for the game's scenes, one for each row of a fixed
 * name table. RegisterAll walks the table, registers a placeholder for each name the engine does
 * not know yet, then reads the index back and compares it with the row's position. ContentRegistry
 * calls it before the other content, so real builders later take over the placeholders without
 * moving them. In this code Scenes is an alias for the name constants, and the registry is written
 * out as Engine.Scenes.
 */
using Engine;
using Game.Content.Spine;
using Scenes = Game.Spine.Scenes;

namespace Game.Content
{
    /// <summary>
    /// The build list: every scene of the game in build order, so loads by name and by build index both work.
    /// Scenes without content yet get a placeholder that shows their name. Content that builds a scene for
    /// real registers it after this (the engine keeps the build index when a builder is replaced).
    /// </summary>
    public static class SceneList
    {
        /// <summary>
        /// A row's position is its offset in the build list: the first group has seven rows, so
        /// AWCGAME has offset 7. Inserting or moving a row shifts the index of the rows after it,
        /// which matters to code that loads by number; Program loads index 0 when no scene is
        /// named. Each name should appear once, because a repeat finds its earlier index and gets
        /// no entry of its own, which puts it and the new rows behind it out of step.
        /// </summary>
        public static readonly string[] BuildOrder =
        {
            // start-up and menus
            Scenes.AGREEMENT_HEALTH, Scenes.STARTUP, Scenes.LOADING_SCREEN, Scenes.TITLE_SCREEN, Scenes.TITLE_SCREEN_TRAILER, Scenes.PLAYER_SELECTION_CHARACTERS, Scenes.MAIN_MENU,
            // cup match, join scenes and score choice
            Scenes.AWCGAME, Scenes.JOIN_BRAMBLEWICK, Scenes.JOIN_ASHES_WORLD_CUP, Scenes.JOIN_WORLD_WAR, Scenes.JOIN_ENGLAND_PREMIER_LEAGUE, Scenes.JOIN_QUANTUM_CRICKET, Scenes.JOIN_ROYAL_BADMINTON, Scenes.JOIN_OLYMPICS, Scenes.JOIN_ULTRA_CRICKET, Scenes.RANDOM_SCORE_SELECTION,
            // knighting finales
            Scenes.KNIGHTING_QLVN, Scenes.KNIGHTING_ASHES, Scenes.KNIGHTING_FOOTBALL, Scenes.KNIGHTING_ROYAL_BADMINTON, Scenes.KNIGHTING_WORLD_WAR, Scenes.KNIGHTING_QUANTUM, Scenes.KNIGHTING_LOSERS, Scenes.KNIGHTING_ULTRA,
            // other match scenes
            Scenes.WORLD_WAR2_GAME, Scenes.ENGLAND_PREMIER_LEAGUE, Scenes.QUANTUM_CRICKET,
            // history eras
            Scenes.INTRO_AGE, Scenes.STONE_AGE_INTRO, Scenes.STONE_AGE, Scenes.ICE_AGE, Scenes.DARK_AGE, Scenes.CRICKET_AGE, Scenes.ROCKET_AGE, Scenes.LOSER_AGE, Scenes.SPACE_AGE, Scenes.LASER_AGE, Scenes.APOCALYPSE_AGE, Scenes.CRAB_AGE, Scenes.EXIT_AGE, Scenes.LOSER_EXIT_AGE,
            // unlock scenes
            Scenes.UNLOCK_ASHES_WORLD_CUP, Scenes.UNLOCK_ENGLAND_PREMIER_LEAGUE, Scenes.UNLOCK_OLYMPIC_GAMES, Scenes.UNLOCK_ROYAL_BADMINTON, Scenes.UNLOCK_QUANTUM_CRICKET, Scenes.UNLOCK_ULTRA_CRICKET, Scenes.UNLOCK_WORLD_WAR,
            // royal badminton
            Scenes.ROYAL_BADMINTON,
            // ultra cricket
            Scenes.ULTRA_CRICKET, Scenes.ULTRA_CRICKET_REMAINING_SCORE, Scenes.ULTRA_CRICKET_INTERMISSION, Scenes.ULTRA_CRICKET_INTERMISSION_TIED, Scenes.ULTRA_CRICKET_TROPHY_FIGHT, Scenes.ULTRA_CRICKET_TITLE_END, Scenes.ULTRA_CRICKET_TITLE_SIDES_TIED, Scenes.ULTRA_CRICKET_HISTORY10000_YEARS, Scenes.ULTRA_CRICKET_HISTORY_SPACE, Scenes.ULTRA_CRICKET_HISTORY_CRABS, Scenes.ULTRA_CRICKET_HISTORY_NAMED_CRICKET, Scenes.ULTRA_CRICKET_HISTORY_PLUGIN, Scenes.ULTRA_CRICKET_HISTORY_RULES, Scenes.ULTRA_CRICKET_TEACUP_JOIN,
            // quantum challenges
            Scenes.QUANTUM_TUTORIAL, Scenes.CHALLENGE_DARK_AGE, Scenes.CHALLENGE_BOXING, Scenes.CHALLENGE_TEA_DRINKING, Scenes.CHALLENGE_SNAKE_AGE, Scenes.CHALLENGE_AMERICAN_FOOTBOWLING, Scenes.CHALLENGE_LASER_AGE, Scenes.CHALLENGE_BEACH_BALL, Scenes.CHALLENGE_CRAB_AGE, Scenes.CHALLENGE_BATTING, Scenes.CHALLENGE_QUANTUM_TINY, Scenes.CHALLENGE_TREX, Scenes.CHALLENGE_NINJAS, Scenes.CHALLENGE_WORLD_WAR, Scenes.CHALLENGE_QUANTUM_SLENDER, Scenes.CHALLENGE_QUEENS, Scenes.CHALLENGE_QUANTUM_GIANT, Scenes.CHALLENGE_RANDOM, Scenes.CHALLENGE_HORSIES, Scenes.CHALLENGE_GRENADES,
            // olympic events
            Scenes.OLYMPIC_TORCH_CEREMONY, Scenes.OLYMPIC_TORCH_LIGHTING, Scenes.RUNNER_TEST, Scenes.OLYMPIC_ARCHERY, Scenes.OLYMPIC_CANOEING, Scenes.OLYMPIC_HURDLES, Scenes.OLYMPIC_FENCING, Scenes.OLYMPIC_WEIGHTLIFTING, Scenes.OLYMPIC_SWIMMING, Scenes.OLYMPIC_CLIMBING, Scenes.OLYMPIC_GYMNASTICS, Scenes.OLYMPIC_KARATE, Scenes.OLYMPIC_WRESTLING, Scenes.OLYMPIC_EQUESTRIAN, Scenes.OLYMPIC_DASH, Scenes.OLYMPIC_HIGH_JUMP, Scenes.OLYMPIC_TITLE_INTRO, Scenes.OLYMPIC_DRUMMING, Scenes.OLYMPIC_RIBBON_DANCE, Scenes.OLYMPIC_CLAPPING, Scenes.OLYMPIC_TITLE_OLYMPICS, Scenes.OLYMPIC_WEIGHTLIFTING_TITLE, Scenes.OLYMPIC_WRESTLING_TITLE, Scenes.OLYMPIC_FENCING_TITLE, Scenes.OLYMPIC_SWIMMING_TITLE, Scenes.OLYMPIC_HIGH_JUMP_TITLE, Scenes.OLYMPIC_CLIMBING_TITLE, Scenes.OLYMPIC_CANOEING_TITLE, Scenes.OLYMPIC_DASH_TITLE, Scenes.OLYMPIC_EQUESTRIAN_TITLE, Scenes.OLYMPIC_KARATE_TITLE, Scenes.OLYMPIC_ARCHERY_TITLE, Scenes.OLYMPIC_GYMNASTICS_TITLE, Scenes.OLYMPIC_TITLE_HALF_TIME, Scenes.OLYMPIC_TITLE_FINAL_SCORE, Scenes.OLYMPIC_PODIUM_HUSTLE_TEMP, Scenes.OLYMPIC_TITLE_END, Scenes.OLYMPIC_PODIUM, Scenes.OLYMPIC_HURDLES_TITLE, Scenes.OLYMPIC_CHALLENGER,
        };

        /// <summary>
        /// A second call registers nothing, since each name is then known, and only repeats the
        /// index check.
        /// </summary>
        public static void RegisterAll()
        {
            // Holds the index of the first row, which the others are measured from. The starting
            // value is not used in a comparison, because row 0 replaces it.
            int first = -1;
            for (int i = 0; i < BuildOrder.Length; i++)
            {
                string name = BuildOrder[i];
                // a builder registered earlier is kept
                if (Engine.Scenes.IndexOf(name) < 0) Engine.Scenes.Register(name, PlaceholderScene.Builder(name));
                // Read back after the registration step, so the check covers both a fresh
                // placeholder and a builder that was kept.
                int index = Engine.Scenes.IndexOf(name);
                // Positions are compared relative to row 0, so an unrelated scene registered
                // earlier only moves the whole block: with first at 1, row 2 is expected at 3. Had
                // the scene of row 3 been registered earlier at index 0, rows 0 to 2 would take 1
                // to 3, row 3 would be found at 0 instead of 4, and row 4 would get 4 instead of
                // 5. Such a mismatch is logged as a warning and the walk goes on; Program's exit
                // status counts errors only.
                if (i == 0) first = index;
                else if (index != first + i)
                    Log.Warning("Scene \"" + name + "\" is at build index " + index + ", not " + (first + i) + ": register game scenes after the scene list.");
            }
        }
    }
}
