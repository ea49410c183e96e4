/*
 * Registers three SandboxPitch resources under one folder, each through a factory that fills in a
 * name, a fixed identifier, a colour, a bounce and a description.
 */
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>The sandbox pitch values. Their identifiers are fixed: masks and saved choices refer to them.</summary>
    public static class SandboxPitches
    {
        public const string Folder = "Enums/Sandbox Pitches";

        public static void Register()
        {
            // SceneStepTestScene looks up Turf and Ice by these names, and its bouncy mask takes
            // bounces of 0.5 or more: Turf and Clay, but not Ice.
            Add("Turf", "6f1d2c0a-turf", new Color(0.3f, 0.62f, 0.26f, 1f), 0.6f, "Springy grass, true bounce.");
            Add("Clay", "0b9e47d3-clay", new Color(0.78f, 0.45f, 0.24f, 1f), 0.75f, "Baked hard: the ball kicks up.");
            Add("Ice", "c4a8f215-ice", new Color(0.72f, 0.88f, 0.96f, 1f), 0.25f, "Skids low and fast.");
        }

        static void Add(string name, string guid, Color colour, float bounce, string description)
            => Resources.Register(Folder + "/" + name, () => new SandboxPitch
            {
                name = name,
                GUID = guid,
                colour = colour,
                bounce = bounce,
                description = description,
            });
    }
}
