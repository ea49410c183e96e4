using Engine;
using Game.Content.Frontend;
using Game.Content.Spine;
using ScriptableData.Variables;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The match prompts side by side on the arena: the left athlete's "Tap!" bubble, the tap sign in the
    /// middle, the hold-to-skip bar while the opening lock runs (hold either side to skip it; L locks
    /// again), a points star for every right-side press, a running timer and the bounce it gives.
    /// </summary>
    public static class PromptTestScene
    {
        public const string Name = "PromptTest";
        public const float LockSeconds = 8f;
        public const KeyCode RelockKey = KeyCode.L;
        public static readonly Vector3 TapTipPosition = new(1.3f, 2.3f, 0f);
        /// <summary>How far above the view's bottom edge the tap sign stands.</summary>
        public const float TapTipBottomOffset = 2.5f;

        public static void Build()
        {
            GameRules rules = ArenaContent.BuildArena<GameRules>("PromptTest Rules", GameType.None);
            rules.startInputLockDuration = LockSeconds;
            rules.nextSceneName = "";
            rules.leftSpawnAnchor!.position = new Vector3(-3.4f, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(3.4f, 0f, 0f);
            TipTemplates.Register();

            ArenaContent.Caption("Hint", new Vector3(0.5f, -0.3f, 0f), 0.22f).text =
                "Left Shift: tip and sign    Right Shift: stars\nhold either side to skip the lock    L: lock again";

            WorldText timer = ArenaContent.Caption("Timer", new Vector3(0f, 3.5f, 0f), 0.45f);
            var time = DataAsset.CreateInstance<FloatVariable>();
            var timerText = timer.sceneObject.AddComponent<TimerRichText>();
            timerText._text = timer;
            timerText.Variable = time;
            var bounce = timer.sceneObject.AddComponent<BounceOnEnable>();
            bounce.bounceI = 2f;

            var sign = EngineObject.Instantiate(Templates.Get(TipTemplates.TapTip)!, TapTipPosition, Quaternion.identity);
            sign.SetActive(true);
            // the sign keeps to the bottom of the view whatever shape the window takes
            sign.AddComponent<StickToScreenBottom>().bottomOffset = TapTipBottomOffset;

            var skip = EngineObject.Instantiate(Templates.Get(TipTemplates.SkipPrompt)!).GetComponentInChildren<SkipPrompt>()!;
            skip.onConfirmed.AddListener(PromptTestDriver.Unlock);

            var driverObject = new SceneObject("Prompt Test");
            driverObject.AddComponent<InputReceiver>().inputSide = 1;
            var driver = driverObject.AddComponent<PromptTestDriver>();
            driver.time = time;
            driver.bounce = bounce;
        }
    }
}
