using Engine;
using Game.Content.Cricket;
using Game.Content.History;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Quantum
{
    /// <summary>
    /// The quantum warm-up, played to twenty like the plain match: a card per step, three knock-downs (the last
    /// in close-up), then two batsmen who swing backwards into a quantum computer each, and a last card that
    /// ends the warm-up and opens the first challenge.
    /// </summary>
    public static class QuantumTutorialContent
    {
        public const string StepFolder = "Quantum/Tutorial Step ";
        public const string CardFolder = "Quantum/Tutorial Card ";
        public const string LabName = "Quantum/Computer Lab";
        public const int Steps = 5;
        public const float CardSeconds = 4.5f;

        public static void Build()
        {
            QuantumContent.RegisterAssets();
            RegisterAssets();
            QuantumCricketRules rules = QuantumContent.BuildQuantumArena<QuantumCricketRules>("Quantum Tutorial Rules", new Color(0.14f, 0.1f, 0.3f, 1f), new Color(0.28f, 0.5f, 0.42f, 1f));
            rules.firstTimeWarmup = true;
            rules.gameModifiers = QuantumContent.Table(new[] { Spine.ModifierCatalogue.Normal });
            // after the warm-up has been played through, the tutorial is a plain match that leads on to the challenges
            rules.nextSceneName = QuantumContent.CurrentChallengeScene();
            // the round's banner rides on the camera, so the close-up keeps it where it was on screen
            SceneObject? cam = SceneObject.FindWithTag(Camera.MainCameraTag);
            WorldText? round = rules.sceneObject.GetComponent<Spine.RoundCaption>()!.label;
            if (cam && round) round!.transform.SetParent(cam!.transform, true);

            // after the rules, so the round's characters are there when its start looks at them
            var tutorialObject = new SceneObject("Quantum Tutorial");
            tutorialObject.SetActive(false);
            var tutorial = tutorialObject.AddComponent<QuantumTutorialUI>();
            tutorial.stories = new StoryData?[Steps];
            for (int i = 0; i < Steps; i++) tutorial.stories[i] = Resources.Load<StoryData>(StepFolder + i);
            tutorialObject.SetActive(true);
        }

        static void RegisterAssets()
        {
            if (Templates.IsRegistered(LabName)) return;
            Templates.Register(LabName, BuildLab);
            for (int i = 0; i < Steps; i++)
            {
                int step = i;
                Templates.Register(CardFolder + step, () => BuildCard(step));
                Resources.Register(StepFolder + step, () => new StoryData
                {
                    name = "Quantum Tutorial Step " + step,
                    titleCard = Templates.Get(CardFolder + step),
                    modifier = step == QuantumTutorialUI.ComputerStep ? Resources.Load<GameModifier>(QuantumContent.ModifierFolder + QuantumContent.BatsOnly) : null,
                    environmentReplacement = step == QuantumTutorialUI.ComputerStep ? Templates.Get(LabName) : null,
                });
            }
        }

        static SceneObject BuildCard(int step)
        {
            var card = new SceneObject("Quantum Tutorial Card " + step);
            // the tutorial sits at the origin: this is the middle of the view
            card.transform.position = new Vector3(0f, Effects.CameraRigTemplate.Height + 0.3f, 0f);
            StoryCard.Dress(card, "QUANTUM_TUTORIAL_" + (step + 1) + "_TITLE", "QUANTUM_TUTORIAL_" + (step + 1) + "_TEXT");
            var timing = card.AddComponent<TitleCard>();
            timing.displayTime = CardSeconds;
            // the last card hands over to the challenges
            timing.endWarmupGameAfterCard = step == Steps - 1;
            Frontend.TipTemplates.AddSkipPrompt(card.transform);
            return card;
        }

        // the computer step's backdrop: a computer behind each batsman, for his backswing to build
        static SceneObject BuildLab()
        {
            var lab = new SceneObject("Quantum Computer Lab");
            lab.AddComponent<EnvironmentHolder>();
            foreach (float x in new[] { -QuantumContent.ComputerX, QuantumContent.ComputerX })
            {
                SceneObject pit = EngineObject.Instantiate(Templates.Get(QuantumComputerTemplate.Name)!, new Vector3(x, QuantumComputerTemplate.PitY, 0f), Quaternion.identity);
                pit.transform.SetParent(lab.transform, true);
                pit.SetActive(true);
            }
            return lab;
        }
    }
}
