using Engine;

namespace Game.Content.Spine
{
    /// <summary>
    /// Moves a stand-in scene on: after its delay in real time (0 = never), or at once when the player
    /// presses submit (when <see cref="onSubmit"/>) or cancel (when <see cref="onCancel"/>).
    /// </summary>
    public sealed class SceneAdvance : Behaviour
    {
        public string nextScene = Game.Spine.Scenes.MAIN_MENU;
        public float delay;
        public bool onSubmit;
        public bool onCancel;

        float _elapsed;
        bool _done;

        protected override void OnUpdate()
        {
            if (_done) return;
            _elapsed += Time.unscaledDeltaTime;
            bool due = delay > 0f && _elapsed >= delay;
            if (onSubmit && (InputWrapper.PressedSubmit() || Input.GetKeyDown(KeyCode.Return))) due = true;
            if (onCancel && (InputWrapper.PressedCancel() || Input.GetKeyDown(KeyCode.Escape))) due = true;
            if (!due) return;
            _done = true;
            SceneLoader.LoadScene(nextScene);
        }
    }
}
