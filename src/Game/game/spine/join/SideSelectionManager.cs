using System;
using System.Collections.Generic;
using Collections;

#pragma warning disable CA1050
/// <summary>
/// Remembers which controller held which side while a join screen runs, and keeps one record per player
/// (on the persistent object "SideSelectionManager"). The join screens drive <see cref="RecordKeys"/>;
/// until one does, side events are heard and dropped.
/// </summary>
public class SideSelectionManager : SingletonBehaviour<SideSelectionManager>
{
    public const string ObjectName = "SideSelectionManager";
    public const int k_KeyboardLeftIndex = 0, k_KeyboardRightIndex = 1, k_MaxPlayers = 2;
    public const string KeyboardLeftHalf = "KeyboardLeftHalf", KeyboardRightHalf = "KeyboardRightHalf";

    readonly Dictionary<InputControllerType, List<SideSelectionControllerInfo>> controllersInfo = new();
    readonly PlayerSideSelectedInfo[] playerSelectedInfo = new PlayerSideSelectedInfo[k_MaxPlayers];
    protected bool recordKeys;
    GamepadManager? _subscribedPads;

    public bool RecordKeys { get => recordKeys; set => recordKeys = value; }
    public bool IsSharingController { get; private set; }
    public bool DidSetupPlayersInfoForInGame { get; private set; }
    public IReadOnlyDictionary<InputControllerType, List<SideSelectionControllerInfo>> ControllersInfo => controllersInfo;
    public int PlayerSelectedInfoCount => playerSelectedInfo.Length;

    public int ControllersCount
    {
        get
        {
            int n = 0;
            foreach (List<SideSelectionControllerInfo> list in controllersInfo.Values) n += list.Count;
            return n;
        }
    }

    public event Action? ResetPlayersInfo;

    public void Initialise()
    {
        ResetPlayers();
        controllersInfo.Clear();
        GamepadManager? pads = GamepadManager.Instance;
        var keyboard = new List<SideSelectionControllerInfo>(2);
        controllersInfo[InputControllerType.Keyboard] = keyboard;
        controllersInfo[InputControllerType.Gamepad] = new List<SideSelectionControllerInfo>(pads ? pads!.MaxGamepads : 0);
        AddController(InputControllerType.Keyboard, KeyboardLeftHalf, KeyboardLeftHalf);
        AddController(InputControllerType.Keyboard, KeyboardRightHalf, KeyboardRightHalf);
        Unsubscribe();
        if (pads)
        {
            _subscribedPads = pads;
            pads!.gamepadsChanged += RebuildGamepadList;
        }
        RebuildGamepadList();
    }

    public PlayerSideSelectedInfo? GetPlayerSelectedInfo(int playerIndex) =>
        playerIndex >= 0 && playerIndex < playerSelectedInfo.Length ? playerSelectedInfo[playerIndex] : null;

    public List<SideSelectionControllerInfo>? GetControllerList(InputControllerType type) =>
        controllersInfo.TryGetValue(type, out List<SideSelectionControllerInfo>? list) ? list : null;

    public void OnLeftDown(InputControllerType type, int index, bool share) => Record(type, index, -1, true, share);
    public void OnLeftUp(InputControllerType type, int index, bool share) => Record(type, index, -1, false, share);
    public void OnRightDown(InputControllerType type, int index, bool share) => Record(type, index, 1, true, share);
    public void OnRightUp(InputControllerType type, int index, bool share) => Record(type, index, 1, false, share);

    void Record(InputControllerType type, int index, int side, bool down, bool share)
    {
        if (!recordKeys) return;
        List<SideSelectionControllerInfo>? list = GetControllerList(type);
        if (list == null || index < 0 || index >= list.Count) return;
        SideSelectionControllerInfo info = list[index];
        if (side < 0)
        {
            info.leftIsDown = down;
            if (share) info.leftShareIsDown = down;
        }
        else
        {
            info.rightIsDown = down;
            if (share) info.rightShareIsDown = down;
        }
    }

    void ResetPlayers()
    {
        IsSharingController = false;
        DidSetupPlayersInfoForInGame = false;
        for (int i = 0; i < playerSelectedInfo.Length; i++)
        {
            playerSelectedInfo[i] ??= new PlayerSideSelectedInfo();
            playerSelectedInfo[i].ResetInfo();
        }
        ResetPlayersInfo?.Invoke();
    }

    void AddController(InputControllerType type, string? id, string? name)
    {
        List<SideSelectionControllerInfo> list = controllersInfo[type];
        var info = new SideSelectionControllerInfo { controllerType = type, controllerIndex = list.Count, controllerId = id, controllerName = name };
        info.InitialiseJoiningGame();
        list.Add(info);
    }

    void RebuildGamepadList()
    {
        GamepadManager? pads = GamepadManager.Instance;
        if (!pads) return;
        controllersInfo[InputControllerType.Gamepad].Clear();
        foreach (GamepadManagerController pad in pads!.Controllers)
            AddController(InputControllerType.Gamepad, pad.controllerId, pad.controllerName);
    }

    void Unsubscribe()
    {
        if (_subscribedPads) _subscribedPads!.gamepadsChanged -= RebuildGamepadList;
        _subscribedPads = null;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }
}
#pragma warning restore CA1050
