using Engine;

namespace Game.Content.Spine
{
    /// <summary>The build's "GameConfig" asset.</summary>
    public static class GameConfigContent
    {
        /// <summary>Modifiers a new profile starts with, by asset name under "GameModifiers/"; names not built yet are skipped.</summary>
        public static readonly string[] StartingModifierNames = { "No Modifier", "Normal" };

        public static void Register() => Resources.Register(GameConfig.ResourcePath, Create);

        static GameConfig Create()
        {
            GameConfig config = Build();
            foreach (string name in StartingModifierNames)
            {
                if (!Resources.IsRegistered(GameConfig.GameModifiersFolder + name)) continue;
                GameModifier? modifier = config.GetGameModifierAssetByName(name);
                if (modifier) config.startingGameModifiers.Add(modifier!);
            }
            config.challenges.AddRange(Progression.ChallengeContent.All());
            return config;
        }

        static GameConfig Build() => new()
        {
            name = GameConfig.ResourcePath,
            // the developer tools (debug buttons, cheat keys, overlays) only when started with --developer, in any build
            debugMode = GameHarness.developer,
            isExhibitionBuild = false,
            isScreenCaptureBuild = false,
            limitGameTypes = false,
            vibrateOnScreenshake = false,
            // a new player starts with the history of cricket; every other mode has an unlock scene
            startingGameTypes = { GameType.Bramblewick },
            // the modes played as a ladder of teams; a mode without opponents in its list plays no ladder
            ladderTeamLists =
            {
                Progression.LadderContent.CupLadder(),
                new LadderTeamList { gameType = GameType.EnglandPremierLeague },
                new LadderTeamList { gameType = GameType.WorldWar },
                new LadderTeamList { gameType = GameType.RoyalBadminton },
            },
        };
    }
}
