/*
 * Fills the engine's scene registry and the game's content in one fixed sequence, and does nothing
 * on repeated calls. The scene list goes first and claims its build indices, the content groups
 * follow, and the sandbox scenes come near the end through a helper that skips names already
 * present. Program's LoadScene calls this before it looks up a requested scene name or loads index
 * 0, so both depend on the sequence having finished.
 */
using Engine;
using Game.Content.Sandbox;
using Game.Content.Strings;

namespace Game.Content
{
    /// <summary>
    /// Registers every content group with the engine: scenes in build order, then templates and assets.
    /// Runs once per process; the program and the tests call it before the first scene loads.
    /// </summary>
    public static class ContentRegistry
    {
        /// <summary>
        /// Set before the first registration, so a call made from within one returns at once.
        /// Nothing resets it: after an exception part-way, a later call does not try again.
        /// </summary>
        static bool s_registered;

        /// <summary>
        /// The order of calls matters because build indices follow the order of first registration.
        /// A new game scene belongs in SceneList.BuildOrder; one registered ahead of that list
        /// would push the list's rows off their expected indices.
        /// </summary>
        public static void RegisterAll()
        {
            if (s_registered) return;
            s_registered = true;
            SceneList.RegisterAll();   // the game's scenes first: "AgreementHealth" is build index 0, "Startup" 1
            Frontend.AgreementHealthScene.Register();
            Spine.StartupContent.Register();
            Spine.ArenaContent.Register();
            // the named rounds exist before a new profile is handed its starting modifiers
            Spine.ModifierCatalogue.Register();
            Spine.JoinContent.Register();
            Spine.PlayerSelectionScene.Register();
            WorldWar.WorldWarScene.Register();
            History.HistoryContent.Register();
            History.KnightingContent.Register();
            Cricket.ModeKnightingScenes.Register();
            History.ExitAgeContent.Register();
            Quantum.QuantumContent.Register();
            Olympics.OlympicsContent.Register();
            Badminton.RoyalBadmintonScene.Register();
            Ultra.UltraCricketScene.Register();
            Frontend.MainMenuScene.RegisterAssets();
            Frontend.MainMenuScene.Register();
            Frontend.ScoreWheelTemplate.Register();
            Frontend.QuickScoreSelectorTemplate.Register();
            Frontend.RandomScoreSelectionScene.Register();
            Progression.UnlockContent.Register();
            Progression.ChallengeContent.Register();
            Game.Content.Spine.GameConfigContent.Register();
            StringBanks.Register();
            SandboxVariables.Register();
            // The sandbox list names this scene again further down, as it does PoolTestScene.
            // Those later rows take effect only if the name is still free by then.
            Debug.TuningBoardScene.Register();
            PoolTestScene.Register();
            Sounds.SoundLibrary.RegisterResources();
            Sounds.SoundBanks.Register();
            Sounds.StadiumSoundBanks.Register();
            Audio.AudioContent.Register();
            Characters.CharacterContent.Register();
            Effects.EffectsContent.Register();
            Frontend.TipTemplates.Register();
            Cricket.CricketContent.Register();
            Commentary.CommentaryContent.Register();
            // Kept behind the content groups, so a scene that a group has already registered under
            // the same name keeps that builder.
            RegisterSandbox();
            // the running sandbox is in the game's own build list: it replaces the placeholder there
            Scenes.Register(Game.Spine.Scenes.RUNNER_TEST, RunnerTestScene.Build);
            // Comes after the sandbox rows, so a new name it adds to the build list sits behind
            // theirs.
            SceneStepTestScene.Register();
        }

        // Test scenes come after the game's own scenes in the build list.
        static void RegisterSandbox()
        {
            // Row order here sets the relative build order of the names that are new. Each builder
            // is passed as a method and not called here, so registering a test scene does not
            // build it. The names also become valid for --scene, since LoadScene looks them up
            // after registration.
            Register(RenderTestScene.Name, RenderTestScene.Build);
            Register(RagdollTestScene.Name, RagdollTestScene.Build);
            Register(InputTestScene.Name, InputTestScene.Build);
            Register(UITestScene.Name, UITestScene.Build);
            Register(PromptTestScene.Name, PromptTestScene.Build);
            Register(PoolTestScene.Name, PoolTestScene.Build);
            Register(GeometryTestScene.Name, GeometryTestScene.Build);
            Register(AudioTestScene.Name, AudioTestScene.Build);
            Register(SoundBoardScene.Name, SoundBoardScene.Build);
            Register(SoundBoardShelf.Name, SoundBoardShelf.Build);
            Register(VideoTestScene.Name, VideoTestScene.Build);
            Register(RulesTestScene.Name, RulesTestScene.Build);
            Register(HexTestScene.Name, HexTestScene.Build);
            Register(CharacterTestScene.Name, CharacterTestScene.Build);
            Register(RopeTestScene.Name, RopeTestScene.Build);
            Register(EffectsTestScene.Name, EffectsTestScene.Build);
            Register(HitTestScene.Name, HitTestScene.Build);
            Register(SceneryTestScene.Name, SceneryTestScene.Build);
            Register(Cricket.BattingPracticeScene.Name, Cricket.BattingPracticeScene.Build);
            Register(VariantsTestScene.Name, VariantsTestScene.Build);
            Register(ModifierTestScene.Name, ModifierTestScene.Build);
            Register(InterludeTestScene.Name, InterludeTestScene.Build);
            Register(CommentaryTestScene.Name, CommentaryTestScene.Build);
            Register(AITestScene.Name, AITestScene.Build);
            Register(DressingTestScene.Name, DressingTestScene.Build);
            Register(ChallengeTestScene.Name, ChallengeTestScene.Build);
            Register(Debug.TuningBoardScene.Name, Debug.TuningBoardScene.Build);
            Register(Debug.SoundCheckScene.Name, Debug.SoundCheckScene.Build);
            Register(Debug.FreshStartScene.Name, Debug.FreshStartScene.Build);
            Register(SetPieceTestScene.Name, SetPieceTestScene.Build);
        }

        /// <summary>
        /// Adds a scene only when its name is unknown, so the first registration wins. That is the
        /// opposite of calling Scenes.Register directly, which replaces the builder of a known
        /// name.
        /// </summary>
        static void Register(string name, System.Action build)
        {
            // Scenes is the engine's registry here, not the list of names in Game.Spine.Scenes.
            // RUNNER_TEST cannot go through this check: SceneList has already given it a
            // placeholder, so its real builder would be dropped. RegisterAll therefore registers
            // that one directly.
            if (Scenes.IndexOf(name) < 0) Scenes.Register(name, build);
        }
    }
}
