/*
 * Turns what controllers did on the join screen into a side and a controller for each player.
 * Initialise must run first: it creates the player entries and controller lists and subscribes to
 * the gamepad manager, whose state changes then drive the rest. Entering JoiningGame clears old
 * results and starts recording; side events set the held flags and OnUpdate turns those into fill
 * amounts. The first in-game state picks the best-filled controller for each side and stores it in
 * the player entries. Later gamepad changes rebuild the pad list and match the pads to those
 * entries again.
 */
using System;
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Remembers which controller held which side, and how far, while a join screen runs; hands each player a
/// side and a controller once the game starts; hands gamepads back after a reconnect (on the persistent
/// object "SideSelectionManager").
/// </summary>
public class SideSelectionManager : SingletonBehaviour<SideSelectionManager>
{
    public const string ObjectName = "SideSelectionManager";
    public const int k_KeyboardLeftIndex = 0, k_KeyboardRightIndex = 1, k_MaxPlayers = 2;
    public const string KeyboardLeftHalf = "KeyboardLeftHalf", KeyboardRightHalf = "KeyboardRightHalf";
    const string JoystickMarker = "] joystick ";

    /// <summary>
    /// A controller's position in its list is its controllerIndex, the same number that side events
    /// pass in and player entries store, so a list must not be reordered on its own.
    /// </summary>
    readonly Dictionary<InputControllerType, List<SideSelectionControllerInfo>> controllersInfo = new();
    // keyboard first, then gamepads: the order every walk takes
    public static readonly InputControllerType[] WalkOrder = { InputControllerType.Keyboard, InputControllerType.Gamepad };
    /// <summary>
    /// The slots are null until ResetPlayers first runs; after that the same objects are cleared
    /// and refilled in place, so a reference taken from here follows later changes.
    /// </summary>
    readonly PlayerSideSelectedInfo[] playerSelectedInfo = new PlayerSideSelectedInfo[k_MaxPlayers];
    /// <summary>
    /// Gates both Record and OnUpdate. While it is false the fill amounts stand still, which keeps
    /// them readable for the setup that follows the join screen.
    /// </summary>
    protected bool recordKeys;
    /// <summary>
    /// Read from the join screen when JoiningGame begins and kept, because the player setup needs
    /// it later.
    /// </summary>
    protected bool simulateControllerSharing;
    /// <summary>
    /// The very instances the handlers were added to, kept so that they are removed from those and
    /// not from whatever Instance returns by then.
    /// </summary>
    GamepadManager? _subscribedPads;
    JoinGameManager? _subscribedJoin;

    public bool RecordKeys { get => recordKeys; set => recordKeys = value; }
    public bool IsSharingController { get; private set; }
    public bool DidSetupPlayersInfoForInGame { get; private set; }
    public IReadOnlyDictionary<InputControllerType, List<SideSelectionControllerInfo>> ControllersInfo => controllersInfo;
    public IReadOnlyList<PlayerSideSelectedInfo> PlayerSelectedInfo => playerSelectedInfo;
    public int PlayerSelectedInfoCount => playerSelectedInfo.Length;

    /// <summary>Pads where there is no keyboard (of the platforms we know, the TV box); the keyboard everywhere else.</summary>
    public static InputControllerType DefaultControllerType =>
        Application.platform == RuntimePlatform.tvOS ? InputControllerType.Gamepad : InputControllerType.Keyboard;

    /// <summary>
    /// Each keyboard half counts as a controller, so two connected pads give 4.
    /// </summary>
    public int ControllersCount
    {
        get
        {
            int n = 0;
            foreach (List<SideSelectionControllerInfo> list in controllersInfo.Values) n += list.Count;
            return n;
        }
    }

    public event Action? SetPlayersInfo;
    public event Action? ResetPlayersInfo;
    public event Action? ReassignedControllers;

    /// <summary>
    /// May be called again: the lists are built afresh and the handlers are swapped, not doubled.
    /// ResetPlayers comes first because it creates the player entries and clears
    /// DidSetupPlayersInfoForInGame, so the pad rebuild at the end only fills the list and
    /// reassigns nobody.
    /// </summary>
    public void Initialise()
    {
        ResetPlayers();
        controllersInfo.Clear();
        GamepadManager? pads = GamepadManager.Instance;
        controllersInfo[InputControllerType.Keyboard] = new List<SideSelectionControllerInfo>(2);
        controllersInfo[InputControllerType.Gamepad] = new List<SideSelectionControllerInfo>(pads ? pads!.MaxGamepads : 0);
        // Left half before right half gives them indices 0 and 1, which match the key constants
        // and the fallback indices in FindBestControllers.
        AddController(InputControllerType.Keyboard, KeyboardLeftHalf, KeyboardLeftHalf);
        AddController(InputControllerType.Keyboard, KeyboardRightHalf, KeyboardRightHalf);
        SubscribeToPads();
        RebuildGamepadList();
    }

    /// <summary>
    /// Gives null for an index outside the two slots, and also for a valid one before Initialise
    /// has run.
    /// </summary>
    public PlayerSideSelectedInfo? GetPlayerSelectedInfo(int playerIndex) =>
        playerIndex >= 0 && playerIndex < playerSelectedInfo.Length ? playerSelectedInfo[playerIndex] : null;

    public List<SideSelectionControllerInfo>? GetControllerList(InputControllerType type) =>
        controllersInfo.TryGetValue(type, out List<SideSelectionControllerInfo>? list) ? list : null;

    public void SetControllerSubType(int playerIndex, InputControllerSubType subType)
    {
        PlayerSideSelectedInfo? info = GetPlayerSelectedInfo(playerIndex);
        if (info != null) info.controllerSubType = subType;
    }

    /// <summary>Remote kinds exist only on TV boxes.</summary>
    public virtual void DetermineControllerSubTypes() { }

    // ---- side events

    public void OnLeftDown(InputControllerType type, int index, bool share) => Record(type, index, -1, true, share);
    public void OnLeftUp(InputControllerType type, int index, bool share) => Record(type, index, -1, false, share);
    public void OnRightDown(InputControllerType type, int index, bool share) => Record(type, index, 1, true, share);
    public void OnRightUp(InputControllerType type, int index, bool share) => Record(type, index, 1, false, share);

    /// <summary>
    /// Side -1 is left and 1 is right. Events outside recording, or for an index the list does not
    /// have, are dropped. The share flag follows the press only when the event itself is marked as
    /// shared.
    /// </summary>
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

    protected override void OnUpdate()
    {
        if (!recordKeys || controllersInfo.Count == 0) return;
        JoinGameManager? join = JoinGameManager.Instance;
        if (!join) return;
        // The drain is per second, scaled to the frame: at a rate of 0.5, a frame of 0.02 seconds
        // takes 0.01 off each released bar.
        float drain = Time.deltaTime * join!.DecreaseJoinFillRate;
        foreach (List<SideSelectionControllerInfo> list in controllersInfo.Values)
        {
            for (int i = 0; i < list.Count; i++)
            {
                // A held side copies the join screen's shared bar, so two controllers holding the
                // same side get the same amount. They differ only once one lets go and its own
                // copy starts to drain.
                SideSelectionControllerInfo info = list[i];
                // each controller keeps how far it filled each bar, draining as the bar does
                if (info.leftIsDown) info.leftDownTime = join.LeftJoinAmount;
                else if (info.leftDownTime > 0f) info.leftDownTime = Maths.Clamp01(info.leftDownTime - drain);
                if (info.rightIsDown) info.rightDownTime = join.RightJoinAmount;
                else if (info.rightDownTime > 0f) info.rightDownTime = Maths.Clamp01(info.rightDownTime - drain);
            }
        }
    }

    // ---- states

    void OnGamepadStateChanged(GamepadManagerState old, GamepadManagerState state)
    {
        _ = old;
        switch (state)
        {
            // A new join starts from nothing: player entries, held flags and fill amounts are
            // cleared before recording is switched on. Without a join screen, sharing is not
            // simulated and only the old subscription is dropped.
            case GamepadManagerState.JoiningGame:
                JoinGameManager? join = JoinGameManager.Instance;
                simulateControllerSharing = join && join!.SimulateControllerSharing;
                SubscribeToJoin(join);
                ResetPlayers();
                foreach (List<SideSelectionControllerInfo> list in controllersInfo.Values)
                    for (int i = 0; i < list.Count; i++) list[i].InitialiseJoiningGame();
                recordKeys = true;
                break;
            // Whichever of these states comes first deals the controllers. Moving on to another,
            // such as from SelectingScore to PlayingGame, changes nothing, as the setup runs once
            // until the next reset.
            case GamepadManagerState.SelectingScore:
            case GamepadManagerState.PlayingGame:
            case GamepadManagerState.PlayingRocketAgeSinglePlayer:
            case GamepadManagerState.PlayingOlympics:
                SetupPlayersInfoForInGame();
                recordKeys = false;
                break;
            case GamepadManagerState.MainMenus:
                ResetPlayers();
                break;
        }
    }

    /// <summary>
    /// Stops recording when the join screen starts the game or goes back to the menu. The fill
    /// amounts stay, because SetupPlayersInfoForInGame still has to read them.
    /// </summary>
    void OnJoinScreenDone()
    {
        UnsubscribeFromJoin();
        recordKeys = false;
    }

    // ---- players

    void ResetPlayers()
    {
        // Clearing the setup flag is what allows the next game to deal controllers again. The
        // event comes last, so listeners see the cleared entries.
        IsSharingController = false;
        DidSetupPlayersInfoForInGame = false;
        for (int i = 0; i < playerSelectedInfo.Length; i++)
        {
            playerSelectedInfo[i] ??= new PlayerSideSelectedInfo();
            playerSelectedInfo[i].ResetInfo();
        }
        ResetPlayersInfo?.Invoke();
    }

    /// <summary>Gives each player a side and a controller, once per game.</summary>
    public void SetupPlayersInfoForInGame()
    {
        if (DidSetupPlayersInfoForInGame || controllersInfo.Count == 0) return;
        // Set before any work, so a SetPlayersInfo listener that calls back in returns at once.
        DidSetupPlayersInfoForInGame = true;
        PlayerCount count = PlayerProfileManager.Instance.Profile.selectedPlayerCount;

        if (simulateControllerSharing)
        {
            // one controller that needs both sides counts for both
            foreach (List<SideSelectionControllerInfo> list in controllersInfo.Values)
                for (int i = 0; i < list.Count; i++)
                {
                    SideSelectionControllerInfo info = list[i];
                    // A controller that touched neither bar stays at zero and cannot win a side.
                    // One with 0.7 on the left and 0 on the right ends with 0.7 on both, so it can
                    // be picked for both players.
                    if (info.leftDownTime <= 0f && info.rightDownTime <= 0f) continue;
                    info.leftDownTime = info.rightDownTime = Math.Max(info.leftDownTime, info.rightDownTime);
                }
        }

        // Simulated sharing takes the two-player path even when the stored count is one, since
        // sharing needs both entries filled.
        if (count == PlayerCount.OnePlayer && !simulateControllerSharing)
        {
            SetupSinglePlayer();
            IsSharingController = false;
        }
        else
        {
            SetupTwoPlayers();
            IsSharingController = false;
            for (int i = 0; i < playerSelectedInfo.Length; i++)
            {
                PlayerSideSelectedInfo player = playerSelectedInfo[i];
                if (player.controllerType != InputControllerType.Gamepad) continue;
                // SetupTwoPlayers marks both players or neither, so the first gamepad player
                // settles the question. Only a pad held alone has its id remembered, for finding
                // it again after a reconnect.
                if (player.isSharingController)
                {
                    IsSharingController = true;
                    break;
                }
                player.lastNonSharedGamepadId = player.controllerId;
            }
        }
        SetPlayersInfo?.Invoke();
    }

    /// <summary>
    /// The leading candidate for one side; id and name stay null when no controller filled that
    /// side and the default is used.
    /// </summary>
    struct Best
    {
        public InputControllerType type;
        public int index;
        public string? id, name;
        public bool share;
    }

    void FindBestControllers(out Best left, out Best right)
    {
        // With both bars empty, left falls back to index 0 and right to index 1 of the default
        // type, which on a keyboard are its two halves.
        left = new Best { type = DefaultControllerType, index = 0 };
        right = new Best { type = DefaultControllerType, index = 1 };
        float leftBest = 0f, rightBest = 0f;
        foreach (InputControllerType type in WalkOrder)
        {
            List<SideSelectionControllerInfo>? list = GetControllerList(type);
            if (list == null) continue;
            for (int i = 0; i < list.Count; i++)
            {
                SideSelectionControllerInfo info = list[i];
                // a later controller takes a side only with strictly more
                if (info.leftDownTime > leftBest)
                {
                    leftBest = info.leftDownTime;
                    left = new Best { type = type, index = i, id = info.controllerId, name = info.controllerName, share = info.leftShareIsDown };
                }
                if (info.rightDownTime > rightBest)
                {
                    rightBest = info.rightDownTime;
                    right = new Best { type = type, index = i, id = info.controllerId, name = info.controllerName, share = info.rightShareIsDown };
                }
            }
        }
    }

    void SetupSinglePlayer()
    {
        FindBestControllers(out Best left, out Best right);
        // With an AI on the left, the one person plays as player 0 on side 1 with the right side's
        // best controller. Player 1 is not filled and keeps side 0, which later makes ReassignPass
        // skip it.
        if (Globals.Instance.isLeftPlayerAI) FillPlayer(0, 1, right, false);
        else FillPlayer(0, -1, left, false);
    }

    void SetupTwoPlayers()
    {
        FindBestControllers(out Best left, out Best right);
        // two halves of one keyboard are two controllers
        bool sharing = left.type == right.type && left.type != InputControllerType.Keyboard && left.index == right.index;
        FillPlayer(0, -1, left, sharing);
        FillPlayer(1, 1, right, sharing);
    }

    void FillPlayer(int player, int side, Best controller, bool sharing) =>
        FillPlayer(player, side, controller.type, controller.index, controller.id, controller.name, sharing);

    /// <summary>
    /// Sets the current and the last valid index together; only the current one drops to -1 when a
    /// pad is lost. The remembered unshared id is left to the callers.
    /// </summary>
    void FillPlayer(int player, int side, InputControllerType type, int index, string? id, string? name, bool sharing)
    {
        PlayerSideSelectedInfo? info = GetPlayerSelectedInfo(player);
        if (info == null) return;
        info.controllerType = type;
        info.controllerIndex = index;
        info.side = side;
        info.lastValidControllerIndex = index;
        info.controllerId = id;
        info.controllerName = name;
        info.isSharingController = sharing;
    }

    // ---- gamepads coming and going

    void AddController(InputControllerType type, string? id, string? name)
    {
        // The type's list must already exist. Taking its count before the add makes the new
        // entry's controllerIndex equal to its position.
        List<SideSelectionControllerInfo> list = controllersInfo[type];
        var info = new SideSelectionControllerInfo { controllerType = type, controllerIndex = list.Count, controllerId = id, controllerName = name };
        info.InitialiseJoiningGame();
        list.Add(info);
    }

    void RebuildGamepadList()
    {
        GamepadManager? pads = GamepadManager.Instance;
        if (!pads) return;
        List<SideSelectionControllerInfo>? list = GetControllerList(InputControllerType.Gamepad);
        if (list == null) return;
        // Pad entries are replaced, not updated, so their indices follow the manager's present
        // order and their bars start empty. Keyboard entries are untouched. Players still hold the
        // old indices until ReassignGamepads runs.
        list.Clear();
        foreach (GamepadManagerController pad in pads!.Controllers)
            AddController(InputControllerType.Gamepad, pad.controllerId, pad.controllerName);
        ReassignGamepads();
    }

    void ReassignGamepads()
    {
        List<SideSelectionControllerInfo>? pads = GetControllerList(InputControllerType.Gamepad);
        // Before the setup there is nothing to hand back. With no pads left the players keep their
        // entries as they are and no event is raised, so a pad that returns can still be matched
        // by id.
        if (!DidSetupPlayersInfoForInGame || pads == null || pads.Count == 0 || playerSelectedInfo[0] == null) return;
        for (int i = 0; i < pads.Count; i++) pads[i].wasReassigned = false;
        for (int i = 0; i < playerSelectedInfo.Length; i++) playerSelectedInfo[i].wasReassigned = false;
        ReassignPass(pads, false);
        if (Application.platform == RuntimePlatform.tvOS) ReassignPass(pads, true);
        ReassignedControllers?.Invoke();
    }

    void ReassignPass(List<SideSelectionControllerInfo> pads, bool stripJoystickNumbers)
    {
        // first every player's own pad by id, then any pad left over
        for (int pass = 0; pass < 2; pass++)
        {
            for (int p = 0; p < playerSelectedInfo.Length; p++)
            {
                PlayerSideSelectedInfo player = playerSelectedInfo[p];
                // Side 0 means the player was dealt nothing. The flag keeps the second round from
                // replacing a pad that the first round matched.
                if (player.side == 0 || player.wasReassigned) continue;
                SideSelectionControllerInfo? found = null;
                for (int i = 0; i < pads.Count; i++)
                {
                    SideSelectionControllerInfo pad = pads[i];
                    // A pad serves one player, unless it is the only one: then both may take it,
                    // and the check after the loops marks them as sharing.
                    if (pad.wasReassigned && pads.Count > 1) continue;
                    if (pass == 0 && !SameId(pad.controllerId, player.lastNonSharedGamepadId, stripJoystickNumbers)) continue;
                    found = pad;
                    break;
                }
                if (found == null)
                {
                    // Marks the player as without a controller for now; the second round may still
                    // fill it, and lastValidControllerIndex keeps the old number.
                    player.controllerIndex = -1;
                    continue;
                }
                FillPlayer(p, player.side, found.controllerType, found.controllerIndex, found.controllerId, found.controllerName, false);
                player.wasReassigned = true;
                found.wasReassigned = true;
            }
        }

        PlayerSideSelectedInfo a = playerSelectedInfo[0], b = playerSelectedInfo[1];
        // Ids are stored only when the pads differ. If players hold pads A and B and B drops out,
        // both share A but player 1 still remembers B, so when B returns the first round gives it
        // back to player 1.
        if (a.controllerType == b.controllerType && a.controllerIndex == b.controllerIndex)
        {
            IsSharingController = true;
            a.isSharingController = b.isSharingController = true;
        }
        else
        {
            a.lastNonSharedGamepadId = a.controllerId;
            b.lastNonSharedGamepadId = b.controllerId;
        }
    }

    static bool SameId(string? a, string? b, bool stripJoystickNumbers)
    {
        if (stripJoystickNumbers)
        {
            a = RemoveJoystickNumber(a);
            b = RemoveJoystickNumber(b);
        }
        // The comparison is case-sensitive, and two null ids count as equal.
        return string.Equals(a, b, StringComparison.Ordinal);
    }

    /// <summary>An id without its joystick number, which a TV box changes on every reconnect.</summary>
    public static string? RemoveJoystickNumber(string? id)
    {
        if (id == null) return null;
        // "[Pad] joystick 3" and "[Pad] joystick " both become "[Pad] joystick", so they compare
        // as equal. An id without the marker, or with something other than a digit right after it,
        // comes back unchanged.
        int at = id.IndexOf(JoystickMarker, StringComparison.OrdinalIgnoreCase);
        if (at < 0) return id;
        int digits = at + JoystickMarker.Length;
        if (digits == id.Length) return id.Substring(0, id.Length - 1);
        int end = digits;
        while (end < id.Length && char.IsAsciiDigit(id[end])) end++;
        if (end == digits) return id;
        // a number at the very end takes the space before it along
        if (end == id.Length) return id.Substring(0, digits - 1);
        // A number in the middle loses only its digits: "[Pad] joystick 3 x" keeps the spaces on
        // both sides of the gap.
        return string.Concat(id.AsSpan(0, digits), id.AsSpan(end));
    }

    /// <summary>Gives a second controller its own side while two players share one; false when refused.</summary>
    public bool StopSharingController(PlayerSideSelectedInfo sharedControllerInfo, SideSelectionControllerInfo otherControllerInfo, int otherControllerKeySide)
    {
        if (!DidSetupPlayersInfoForInGame || !IsSharingController) return false;
        if (otherControllerInfo.controllerType == InputControllerType.Keyboard) return false;
        if (playerSelectedInfo[0] == null || playerSelectedInfo[1] == null) return false;
        // The newcomer gets the side it pressed and the shared controller takes the opposite one:
        // a left press (-1) puts the shared controller on 1.
        int sharedSide = otherControllerKeySide < 0 ? 1 : -1;
        // Player 0 keeps the shared controller and player 1 gets the other. Filling player 0 first
        // lets a caller pass player 1's own entry, which is read here before the next call
        // overwrites it.
        FillPlayer(0, sharedSide, sharedControllerInfo.controllerType, sharedControllerInfo.controllerIndex,
            sharedControllerInfo.controllerId, sharedControllerInfo.controllerName, false);
        FillPlayer(1, -sharedSide, otherControllerInfo.controllerType, otherControllerInfo.controllerIndex,
            otherControllerInfo.controllerId, otherControllerInfo.controllerName, false);
        IsSharingController = false;
        foreach (List<SideSelectionControllerInfo> list in controllersInfo.Values)
            for (int i = 0; i < list.Count; i++) list[i].leftShareIsDown = list[i].rightShareIsDown = false;
        // No event is raised, so the caller learns of the change from the result alone.
        return true;
    }

    // ---- subscriptions: always off before on, so no handler is heard twice

    void SubscribeToPads()
    {
        UnsubscribeFromPads();
        GamepadManager? pads = GamepadManager.Instance;
        if (!pads) return;
        _subscribedPads = pads;
        pads!.gamepadsChanged += RebuildGamepadList;
        pads.stateChanged += OnGamepadStateChanged;
    }

    void UnsubscribeFromPads()
    {
        if (_subscribedPads)
        {
            _subscribedPads!.gamepadsChanged -= RebuildGamepadList;
            _subscribedPads.stateChanged -= OnGamepadStateChanged;
        }
        _subscribedPads = null;
    }

    void SubscribeToJoin(JoinGameManager? join)
    {
        UnsubscribeFromJoin();
        if (!join) return;
        _subscribedJoin = join;
        join!.startedTransitionToGame += OnJoinScreenDone;
        join.wentBackToMainMenu += OnJoinScreenDone;
    }

    void UnsubscribeFromJoin()
    {
        if (_subscribedJoin)
        {
            _subscribedJoin!.startedTransitionToGame -= OnJoinScreenDone;
            _subscribedJoin.wentBackToMainMenu -= OnJoinScreenDone;
        }
        _subscribedJoin = null;
    }

    /// <summary>
    /// Both managers' events hold references to this object's handlers, so without this they would
    /// go on calling it after it is destroyed.
    /// </summary>
    protected override void OnDestroy()
    {
        UnsubscribeFromPads();
        UnsubscribeFromJoin();
        base.OnDestroy();
    }
}
#pragma warning restore CA1050
