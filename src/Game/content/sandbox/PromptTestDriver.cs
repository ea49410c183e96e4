/*
 * Drives the prompt scene: each update advances the shared time variable, handles the relock key
 * and makes sure the left athlete has a tip. Presses arrive separately through the input listener
 * methods and throw numbered stars off the right athlete. Either athlete may be missing, in which
 * case that part is skipped.
 */
using Engine;
using Game.Content.Frontend;
using ScriptableData.Variables;

namespace Game.Content.Sandbox
{
    /// <summary>Gives the left athlete its tip once it stands, runs the clock, and throws a star off the right athlete on every press.</summary>
    public sealed class PromptTestDriver : Behaviour, IInputListener
    {
        static readonly Vector3 StarLift = new(0f, 1.2f, 0f);

        public FloatVariable? time;
        public BounceOnEnable? bounce;

        InGameTip? _tip;
        int _stars;

        /// <summary>
        /// Listens to the skip prompt's confirmation; being static, it needs no driver instance.
        /// </summary>
        public static void Unlock()
        {
            InputManager? input = InputManager.Instance;
            if (input) input!.UnlockInput();
        }

        protected override void OnUpdate()
        {
            if (time) time!.Value += Time.deltaTime;
            if (Input.GetKeyDown(PromptTestScene.RelockKey))
            {
                InputManager? input = InputManager.Instance;
                if (input) input!.LockInputTemporarily(PromptTestScene.LockSeconds);
            }
            // Everything below is retried each update until the left athlete exists, then runs
            // once for as long as that tip lives.
            if (_tip) return;
            GameRules? rules = GameRules.Instance;
            Character? left = rules ? rules!.leftCharacter : null;
            if (!left) return;
            _tip = Instantiate(Templates.Get(TipTemplates.InGameTip)!).GetComponent<InGameTip>();
            _tip!.sceneObject.SetActive(true);
            _tip.ShowTapTip(left!);
        }

        public void OnPress(int side)
        {
            GameRules? rules = GameRules.Instance;
            Character? right = rules ? rules!.rightCharacter : null;
            if (!right) return;
            // Starts from the torso body when there is one, otherwise from the character's root,
            // raised by 1.2.
            Vector3 from = (right!.torsoRigidbody ? right.torsoRigidbody!.position : right.transform.position) + StarLift;
            // alternate up-left and up-right so a quick run of presses fans out
            float sideways = (_stars & 1) == 0 ? -0.6f : 0.6f;
            _stars++;
            // The count is raised first, so the first press shows 1 and flies up-left, the second
            // shows 2 and flies up-right.
            EffectsManager.ShowScorePopup(from, new Vector3(sideways, 1f, 0f).normalized, _stars, rules!.GetTeamUIColor(1));
            if (bounce) bounce!.Bounce();
        }

        public void OnHold(int side) { }

        public void OnRelease(int side) { }
    }
}
