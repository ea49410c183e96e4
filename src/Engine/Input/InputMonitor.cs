using System;
using System.Globalization;
using System.Text;

namespace Engine
{
    /// <summary>
    /// Developer view of what input holds: keys, mouse, each pad's buttons and axes, and the actions each
    /// mapping player holds per map category. <see cref="text"/> is rebuilt only when it changes; the
    /// held part is logged when it changes.
    /// </summary>
    public sealed class InputMonitor : Behaviour
    {
        static readonly string[] PadButtonNames = Enum.GetNames<GamepadButton>();
        static readonly string[] CategoryNames = { "Default", "Gameplay", "JoinScreen" };

        readonly StringBuilder held = new(256);
        readonly StringBuilder full = new(1024);
        string heldText = "";

        /// <summary>Everything shown, one line per device or player.</summary>
        public string text { get; private set; } = "";

        /// <summary>Keys, buttons and actions held, without positions and axes (what the log shows).</summary>
        public string heldSummary => heldText;

        public bool logChanges = true;

        protected override void OnUpdate() => Refresh();

        /// <summary>Rebuilds the text from this frame's input; allocates only when something changed.</summary>
        public void Refresh()
        {
            held.Clear();
            full.Clear();
            WriteHeld(held);
            full.Append(held);
            WriteMotion(full);
            if (!Same(held, heldText))
            {
                heldText = held.ToString();
                if (logChanges)
                    Log.Info("input held: " + heldText.Replace('\n', ';'));
            }
            if (!Same(full, text))
                text = full.ToString();
        }

        static void WriteHeld(StringBuilder sb)
        {
            sb.Append("keys:");
            for (int k = 1; k < (int)KeyCode.Mouse0; k++)
            {
                var key = (KeyCode)k;
                if (Input.GetKey(key))
                    sb.Append(' ').Append(KeyCodes.NameOf(key));
            }
            sb.Append("\nmouse buttons:");
            for (int b = 0; b < InputSnapshot.MouseButtonCount; b++)
            {
                if (Input.GetMouseButton(b))
                    sb.Append(' ').Append(b);
            }
            var snap = Input.snapshot;
            for (int p = 0; p < InputSnapshot.MaxGamepads; p++)
            {
                var pad = snap.GetGamepad(p);
                if (!pad.connected)
                    continue;
                sb.Append("\npad ").Append(p).Append(" '").Append(pad.name).Append("':");
                for (int b = 0; b < PadButtonNames.Length; b++)
                {
                    if (pad.GetButton(b))
                        sb.Append(' ').Append(PadButtonNames[b]);
                }
            }
            var table = InputMapping.actionTable;
            var players = InputMapping.allPlayers;
            for (int i = 0; i < players.Count; i++) // an indexed loop: foreach over the interface boxes its enumerator
            {
                var player = players[i];
                sb.Append("\nplayer ").Append(player.id).Append(" (").Append(player.controllers.joystickCount).Append(" pads):");
                for (int c = 0; c < CategoryNames.Length; c++)
                {
                    bool any = false;
                    for (int a = 0; a < table.actionCount; a++)
                    {
                        if (!player.HeldThrough(a, c))
                            continue;
                        if (!any)
                            sb.Append(' ').Append(CategoryNames[c]).Append(player.maps.GetMapsEnabled(c) ? "[on]" : "[off]").Append(':');
                        any = true;
                        sb.Append(' ').Append(table.GetActionName(a));
                    }
                }
            }
        }

        static void WriteMotion(StringBuilder sb)
        {
            var snap = Input.snapshot;
            sb.Append("\nmouse (");
            Number(sb, snap.mouseX, "0").Append(", ");
            Number(sb, snap.mouseY, "0").Append(") wheel ");
            Number(sb, snap.scrollY, "0.0").Append(" focused ").Append(snap.focused);
            sb.Append("\naxes Horizontal ");
            Number(sb, Input.GetAxis("Horizontal"), "0.00").Append(" Vertical ");
            Number(sb, Input.GetAxis("Vertical"), "0.00");
            for (int p = 0; p < InputSnapshot.MaxGamepads; p++)
            {
                var pad = snap.GetGamepad(p);
                if (!pad.connected)
                    continue;
                sb.Append("\npad ").Append(p).Append(" axes LX ");
                Number(sb, pad.GetAxis(GamepadAxis.LeftX), "0.00").Append(" LY ");
                Number(sb, pad.GetAxis(GamepadAxis.LeftY), "0.00").Append(" RX ");
                Number(sb, pad.GetAxis(GamepadAxis.RightX), "0.00").Append(" RY ");
                Number(sb, pad.GetAxis(GamepadAxis.RightY), "0.00").Append(" LT ");
                Number(sb, pad.GetAxis(GamepadAxis.LeftTrigger), "0.00").Append(" RT ");
                Number(sb, pad.GetAxis(GamepadAxis.RightTrigger), "0.00");
            }
        }

        // Formats through a stack buffer: interpolated appends box their values until the JIT optimises
        // them, which a frame loop of a few thousand calls never waits for.
        static StringBuilder Number(StringBuilder sb, float value, string format)
        {
            Span<char> buffer = stackalloc char[32];
            return value.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture)
                ? sb.Append(buffer[..written])
                : sb.Append('?');
        }

        static bool Same(StringBuilder sb, string s)
        {
            if (sb.Length != s.Length)
                return false;
            for (int i = 0; i < s.Length; i++)
            {
                if (sb[i] != s[i])
                    return false;
            }
            return true;
        }
    }
}
