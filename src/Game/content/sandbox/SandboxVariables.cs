/*
 * Registers six tuning variables, one each for float, int, bool, string, vector and float range,
 * as factories under resource paths. The path constants are public, so other code can refer to a
 * variable without spelling out its path. Inside each factory the asset name repeats the last
 * segment of that path, so the two have to be changed together.
 */
using Engine;
using ScriptableData.Variables;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Variables to try the tuning board on: one of each kind, registered as resources under
    /// <see cref="Folder"/>. Stored preferences key them by asset name, so the names stay put.
    /// </summary>
    public static class SandboxVariables
    {
        public const string Folder = "Variables/Sandbox";
        public const string Speed = Folder + "/Sandbox Speed";
        public const string JumpCount = Folder + "/Sandbox Jump Count";
        public const string Gravity = Folder + "/Sandbox Gravity";
        public const string Label = Folder + "/Sandbox Label";
        public const string Offset = Folder + "/Sandbox Offset";
        public const string Delay = Folder + "/Sandbox Delay";

        public static void Register()
        {
            // The default lies inside the range, 6 between 0 and 20, as in the other ranged
            // entries; keep that true when changing either.
            Resources.Register(Speed, () => new FloatVariable
            {
                name = "Sandbox Speed",
                Comment = "Run speed of the sandbox walker, in metres per second.",
                DefaultValue = 6f,
                MinValue = 0f,
                MaxValue = 20f,
                Ranged = true,
            });
            Resources.Register(JumpCount, () => new IntVariable
            {
                name = "Sandbox Jump Count",
                Comment = "Jumps allowed before landing.",
                DefaultValue = 1,
                MinValue = 0,
                MaxValue = 5,
                Ranged = true,
            });
            Resources.Register(Gravity, () => new BoolVariable
            {
                name = "Sandbox Gravity",
                DefaultValue = true,
            });
            Resources.Register(Label, () => new StringVariable
            {
                name = "Sandbox Label",
                DefaultValue = "Sandbox",
            });
            // With uiShowZ off the depth stays out of the UI, yet the default still carries it,
            // here -10.
            Resources.Register(Offset, () => new Vector3Variable
            {
                name = "Sandbox Offset",
                Comment = "Camera offset from the walker; depth is not tuned.",
                DefaultValue = new Vector3(0f, 2f, -10f),
                uiShowZ = false,
            });
            // The value is a pair, so both its ends, 0.5 and 2, have to fit between MinValue and
            // MaxValue.
            Resources.Register(Delay, () => new FloatRangeVariable
            {
                name = "Sandbox Delay",
                Comment = "Seconds between sandbox ball drops.",
                DefaultValue = new FloatRange(0.5f, 2f),
                MinValue = 0f,
                MaxValue = 5f,
                Ranged = true,
            });
        }
    }
}
