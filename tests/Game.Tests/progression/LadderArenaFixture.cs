using System.Collections.Generic;
using Engine;
using Game.Content.Progression;
using Game.Content.Spine;
using Game.Tests.Spine;

namespace Game.Tests.Progression
{
    /// <summary>
    /// A cup match scene reduced to what the ladder needs: rules that always end in a win for the side that
    /// leads, an input manager with the keyboard halves, and the ladder overlay; plus a small ladder to climb.
    /// </summary>
    public abstract class LadderArenaFixture : StartupFixture
    {
        protected const string ArenaScene = "LadderArena";
        protected readonly List<string> Loaded = new();
        protected static TestRules? Rules { get; private set; }

        protected LadderArenaFixture()
        {
            Prefs.UseMemory();
            if (Engine.Scenes.IndexOf(ArenaScene) < 0) Engine.Scenes.Register(ArenaScene, BuildArena);
            Engine.Scenes.sceneLoaded += (scene, _) => Loaded.Add(scene.name);
        }

        public override void Dispose()
        {
            GameConfigContent.Register();
            base.Dispose();
            System.GC.SuppressFinalize(this);
        }

        protected static void BuildArena()
        {
            AddRules();
            InputContent.AddInputManager();
            LadderContent.AddOverlay();
        }

        protected static void AddRules()
        {
            var holder = new SceneObject("rules");
            holder.SetActive(false);
            TestRules rules = holder.AddComponent<TestRules>();
            rules.gameType = GameType.TheAshesWorldCup;
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = DataAsset.CreateInstance<NoModifier>(), weight = 1f });
            rules.nextSceneName = "";
            rules.victory = true;
            holder.SetActive(true);
            Rules = rules;
        }

        protected void Run(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60f); i++) Host.RunFrame(1f / 60);
        }

        /// <summary>A cup ladder of players P0.. and opponents O0..; the player teams load by name like the real ones.</summary>
        protected static LadderTeamList UseLadder(int opponents, int playerTeams = 1)
        {
            var list = new LadderTeamList { gameType = GameType.TheAshesWorldCup };
            for (int i = 0; i < playerTeams; i++)
            {
                var team = new Team { name = "P" + i, teamName = "P" + i };
                list.playerTeams.Add(team);
                Resources.Register("Teams/" + team.name, () => team);
            }
            for (int i = 0; i < opponents; i++) list.opponentTeams.Add(new Team { name = "O" + i, teamName = "O" + i });
            var config = new GameConfig();
            config.ladderTeamLists.Add(list);
            Resources.Register(GameConfig.ResourcePath, () => config);
            return list;
        }

        protected static void StartLadderGame(bool leftIsComputer = true)
        {
            Globals globals = Globals.Instance;
            globals.selectedGameType = GameType.TheAshesWorldCup;
            globals.isPlayingLadderGame = true;
            globals.justStartedLadderGame = false;
            globals.isLeftPlayerAI = leftIsComputer;
            globals.isRightPlayerAI = !leftIsComputer;
        }

        /// <summary>A record of the team "Champs" already picked, standing on rung <paramref name="position"/>.</summary>
        protected static LadderPositionData ChooseTeam(int position = 0)
        {
            Resources.Register("Teams/Champs", () => new Team { name = "Champs", teamName = "Champs" });
            var record = new LadderPositionData { gameType = GameType.TheAshesWorldCup, currentLadderPosition = position };
            record.playerTeamData.teamName = "Champs";
            PlayerProfileManager.Instance.Profile.ladderPositions.Add(record);
            return record;
        }

        protected static SoundManager.EffectSoundBank Cue(string name) => Game.Content.Sounds.CueSoundBanks.Load(name)!;
    }
}
