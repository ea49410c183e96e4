using Engine;
using Framework;

namespace Game.Content.Sandbox
{
    /// <summary>A pitch surface of the sandbox scenes: each value is an asset with its own colour and bounce.</summary>
    public class SandboxPitch : ScriptableEnum
    {
        public Color colour = Color.white;

        /// <summary>Share of a ball's speed kept on a bounce.</summary>
        public float bounce = 0.5f;

        public string description = "";
    }
}
