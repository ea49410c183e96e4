using Engine;

namespace Game.Content.Ultra
{
    /// <summary>Starts the intro's scrolls a moment after the screen appears, or at once on a press.</summary>
    public sealed class UltraIntroCue : Behaviour
    {
        public const float Wait = 0.8f;

        public UltraCricketIntro? intro;
        float _waited;

        protected override void OnUpdate()
        {
            if (!intro || intro!.introStarted) return;
            _waited += Time.unscaledDeltaTime;
            if (_waited >= Wait || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return)) intro.StartIntro();
        }
    }
}
