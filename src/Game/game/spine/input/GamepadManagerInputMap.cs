using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The gamepad manager over the engine's input-mapping layer: its controllers are the layer's joysticks,
/// and the UI queries ask the numbered players for the layer's named actions.
/// </summary>
public class GamepadManagerInputMap : GamepadManager
{
    public const string ActionSubmit = "submit", ActionCancel = "cancel", ActionOptions = "options";
    public const string ActionLeftTrigger = "lefttrigger", ActionRightTrigger = "righttrigger";
    public const string ActionDpadLeft = "dpadleft", ActionDpadRight = "dpadright", ActionDpadUp = "dpadup", ActionDpadDown = "dpaddown";

    public override int MaxGamepads => 4;
    // only the layer's own connection reports start a detection
    public override bool DetectOnGetFocus => false;
    public override bool DetectOnSceneLoaded => false;
    public override bool DetectOnInGamePause => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(Instance, this)) return;
        InputMapping.ControllerConnected += OnControllerChanged;
        InputMapping.ControllerDisconnected += OnControllerChanged;
    }

    protected override void OnDestroy()
    {
        InputMapping.ControllerConnected -= OnControllerChanged;
        InputMapping.ControllerDisconnected -= OnControllerChanged;
        base.OnDestroy();
    }

    void OnControllerChanged(ControllerStatusChangedEventArgs args) => DetectGamespadsDelayed();

    protected override IEnumerator Initialise()
    {
        yield break;
    }

    protected override void CheckIfGamepadsChanged() { }

    protected override void DetectGamepads()
    {
        controllerInfo.Clear();
        foreach (Controller pad in InputMapping.joysticks)
        {
            if (!pad.isConnected) continue;
            string id = pad.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            controllerInfo.Add(new GamepadManagerController { controllerId = id, controllerName = pad.name });
        }
    }

    static bool AnyPlayerDown(string action)
    {
        var players = InputMapping.players;
        for (int i = 0; i < players.Count; i++)
            if (players[i].GetButtonDown(action)) return true;
        return false;
    }

    public override bool PressedLeftBumper() => AnyPlayerDown(ActionLeftTrigger);
    public override bool PressedRightBumper() => AnyPlayerDown(ActionRightTrigger);
    public override bool PressedSubmit() => AnyPlayerDown(ActionSubmit);
    public override bool PressedCancel() => AnyPlayerDown(ActionCancel);
    public override bool PressedOptions() => AnyPlayerDown(ActionOptions);
    public override bool PressedDpadLeft() => AnyPlayerDown(ActionDpadLeft);
    public override bool PressedDpadRight() => AnyPlayerDown(ActionDpadRight);
    public override bool PressedDpadUp() => AnyPlayerDown(ActionDpadUp);
    public override bool PressedDpadDown() => AnyPlayerDown(ActionDpadDown);

    // the open-player-select button has no action on the desktop
    public override bool PressedOpenPlayerSelectButton() => false;

    public override bool AnyButtonDown(int controllerIndex) =>
        controllerIndex >= 0 && controllerIndex < controllerInfo.Count && AnyPadButtonDown(controllerInfo[controllerIndex].controllerId);

    static bool AnyPadButtonDown(string? id)
    {
        foreach (Controller pad in InputMapping.joysticks)
            if (pad.isConnected && pad.id.ToString(System.Globalization.CultureInfo.InvariantCulture) == id) return pad.GetAnyButtonDown();
        return false;
    }

    public override bool AnyButtonDown()
    {
        var players = InputMapping.players;
        for (int i = 0; i < players.Count; i++)
            if (players[i].GetAnyButtonDown()) return true;
        return false;
    }
}
#pragma warning restore CA1050
