using Engine;
using Game.Content.History;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Quantum
{
    /// <summary>
    /// The quantum match's close: the winner kneels before the queen on the quantum lawn, whose button the loser
    /// holds. After the knighting the olympics open (with their celebration the first time), else the menu.
    /// </summary>
    public static class QuantumKnightingScene
    {
        public const string OlympicsUnlock = "Unlock Olympics";

        public static void Register() => Engine.Scenes.Register(Scenes.KNIGHTING_QUANTUM, Build);

        public static void Build()
        {
            QuantumContent.RegisterAssets();
            // reached straight by name, the queen is the computer's
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            PassThroughTheList(globals);
            KnightingController knighting = KnightingContent.BuildFinale<KnightingController>(QuantumContent.QuantumSky, QuantumContent.QuantumTurf, "KNIGHTING_HINT");
            knighting.gameTypeUnlock = Resources.Load<GameTypeUnlock>(GameConfig.UnlocksFolder + OlympicsUnlock);
            knighting.nextSceneName = Scenes.MAIN_MENU;
            knighting.sceneObject.SetActive(true);
            QuantumContent.AddFoam(QuantumContent.QuantumSky);
        }

        // The knighting closes the challenge list: reached from it, the profile moves on past it (the next visit
        // starts the challenges again), and since the road here resets the match, the player who came through
        // the challenges kneels rather than the computer.
        static void PassThroughTheList(Globals globals)
        {
            PlayerProfileManager profiles = PlayerProfileManager.Instance;
            if (QuantumContent.ScenesList().SceneAt(profiles.Profile.quantumChallengeIndex) != Scenes.KNIGHTING_QUANTUM) return;
            profiles.Profile.quantumChallengeIndex++;
            profiles.SaveProfile();
            if (globals.leftPlayerScore != globals.rightPlayerScore || globals.isLeftPlayerAI == globals.isRightPlayerAI) return;
            if (globals.isRightPlayerAI) globals.leftPlayerScore++;
            else globals.rightPlayerScore++;
        }
    }
}
