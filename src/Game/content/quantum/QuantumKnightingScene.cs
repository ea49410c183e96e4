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
            KnightingController knighting = KnightingContent.BuildFinale<KnightingController>(QuantumContent.QuantumSky, QuantumContent.QuantumTurf, "KNIGHTING_HINT");
            knighting.gameTypeUnlock = Resources.Load<GameTypeUnlock>(GameConfig.UnlocksFolder + OlympicsUnlock);
            knighting.nextSceneName = Scenes.MAIN_MENU;
            knighting.sceneObject.SetActive(true);
            QuantumContent.AddFoam(QuantumContent.QuantumSky);
        }
    }
}
