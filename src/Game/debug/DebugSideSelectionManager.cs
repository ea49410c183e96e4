/*
 * Turns the live side-selection state into lines of text and draws them at the right of the
 * screen. On each GUI pass OnGui calls BuildLines, which writes the headings, a row from
 * ControllerLine for each listed controller, and a row for each player slot that has a controller
 * type. ControllerLine uses Takes to mark the controllers held by the first two players.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>A table of the side-selection state: every controller with its keys and timers, and who took which side.</summary>
public class DebugSideSelectionManager : SingletonBehaviour<DebugSideSelectionManager>
{
    const float LineHeight = 25f, MaxRowsPerType = 10, NameLength = 60;

    /// <summary>
    /// BuildLines clears and returns this same list each time, so a caller that wants to keep the
    /// lines must copy them.
    /// </summary>
    private readonly List<string> _lines = new();
    private readonly StringBuilder _line = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == this && transform.parent == null) Scenes.MarkPersistent(sceneObject);
    }

    /// <summary>The table's lines from its heading down, as drawn; empty without a side-selection manager.</summary>
    public IReadOnlyList<string> BuildLines()
    {
        _lines.Clear();
        var manager = SideSelectionManager.Instance;
        if (manager == null) return _lines;
        var pads = GamepadManager.Instance;
        int controllerCount = 0;
        // Counts the controllers of every type, including those the row limit leaves out, so the
        // heading's number can exceed the rows below it.
        foreach (var list in manager.ControllersInfo.Values) controllerCount += list.Count;
        _lines.Add("SIDE SELECTION MANAGER");
        _lines.Add("GamepadManagerState: " + (pads != null ? pads.State.ToString() : "null"));
        _lines.Add("RecordKeys: " + manager.RecordKeys);
        _lines.Add(string.Format(CultureInfo.InvariantCulture, "CONTROLLERS ({0}): --------------------", controllerCount));
        var players = manager.PlayerSelectedInfo;
        int rows = 0;
        // Lists of 8, 4 and 3 controllers give 8, 2 and 1 rows: the second list reaches the limit
        // of ten after two, and the third still gets its first row.
        foreach (var pair in manager.ControllersInfo)
        {
            var list = pair.Value;
            for (int j = 0; j < list.Count; j++)
            {
                // Past ten rows, each further controller type shows its first row only.
                if (rows >= MaxRowsPerType && j > 0) break;
                _lines.Add(ControllerLine(list[j], j, manager.RecordKeys, players));
                rows++;
            }
        }
        _lines.Add("SELECTED: --------------------");
        for (int k = 0; k < players.Count; k++)
        {
            var p = players[k];
            // Skipped slots keep their number, so the rows can start at P1 when slot 0 is empty.
            if (p == null || p.controllerType == InputControllerType.None) continue;
            string side = p.side < 0 ? "Left" : p.side > 0 ? "Right" : "None";
            // Falls back from the name to the id and then to the controller type, so the row has a
            // label even when both strings are empty.
            string controller = !string.IsNullOrEmpty(p.controllerName) ? p.controllerName! : !string.IsNullOrEmpty(p.controllerId) ? p.controllerId! : p.controllerType.ToString();
            _lines.Add(string.Format(CultureInfo.InvariantCulture, "P{0}  {1}  {2}  [{3}] [lastValid:{4}]{5}{6}", k, side, controller, p.controllerIndex,
                p.lastValidControllerIndex, " [ST: " + p.controllerSubType + "]", p.isSharingController ? "   (share)" : ""));
        }
        return _lines;
    }

    /// <summary>One controller's row: type letter, name (cut at 60), list place and index, keys, timers, share and who took it.</summary>
    public string ControllerLine(SideSelectionControllerInfo c, int j, bool recordKeys, IReadOnlyList<PlayerSideSelectedInfo> players)
    {
        string name = string.IsNullOrEmpty(c.controllerName) ? "Unknown" : c.controllerName!;
        if (!string.IsNullOrEmpty(c.controllerId) && c.controllerId != c.controllerName) name += " <" + c.controllerId + ">";
        // The cut comes after the id is joined on, so a long name can push the id out. A cut name
        // is 63 characters with its dots.
        if (name.Length > NameLength) name = string.Concat(name.AsSpan(0, (int)NameLength), "...");
        bool p0 = Takes(players, 0, c, j), p1 = Takes(players, 1, c, j);
        _line.Clear();
        _line.Append(c.controllerType.ToString()[0]).Append(':').Append(name).Append(" [").Append(j).Append(':').Append(c.controllerIndex).Append(']');
        if (recordKeys) _line.Append("  Le:").Append(c.leftIsDown ? 'T' : 'F').Append("  Ri:").Append(c.rightIsDown ? 'T' : 'F');
        if (c.leftDownTime > 0f) _line.Append("  LeTm: ").Append(c.leftDownTime.ToString("f2", CultureInfo.InvariantCulture));
        if (c.rightDownTime > 0f) _line.Append("  RiTm: ").Append(c.rightDownTime.ToString("f2", CultureInfo.InvariantCulture));
        if (c.leftShareIsDown || c.rightShareIsDown) _line.Append("  (share)");
        if (p0 && p1) _line.Append("  <= P0/P1");
        else if (p0) _line.Append("  <= P0");
        else if (p1) _line.Append("  <= P1");
        return _line.ToString();
    }

    /// <summary>
    /// The player's controllerIndex is compared with j, the place in that type's list, and not with
    /// c.controllerIndex. A slot past the end or a null entry counts as not taken.
    /// </summary>
    private static bool Takes(IReadOnlyList<PlayerSideSelectedInfo> players, int player, SideSelectionControllerInfo c, int j) =>
        player < players.Count && players[player] != null && players[player].controllerType == c.controllerType && players[player].controllerIndex == j;

    protected override void OnGui()
    {
        var lines = BuildLines();
        if (lines.Count == 0) return;
        float a = Screen.width - 605f;
        // Five lines are fixed headings, so this counts controller rows and player rows together.
        // With 3 controllers and 2 players it is 5, and the box is 14 * 25 + 10 = 360 high for 10
        // lines of text.
        int controllers = lines.Count - 5;
        var box = new Rect(a - 5f, 80f, 610f, (controllers + 9) * LineHeight + 10f);
        Gui.Box(box);
        Gui.Box(box);
        for (int i = 0; i < lines.Count; i++) Gui.Label(new Rect(a, 85f + i * LineHeight, 600f, LineHeight), lines[i]);
    }
}
#pragma warning restore CA1050
