/*
 * Owns one host's players and controllers and keeps them in step with the sampled input. The
 * constructor creates a controller for each pad slot in advance; AfterSample then applies the
 * snapshot's connection changes, moving those controllers in and out of the lists and the players.
 * Connected handlers are called during that pass, except those that subscribed when pads were
 * already present, which wait in lateSubscribers until the changes are applied. Players reach the
 * table, the name lookup and the ownership search through this object.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The mapping layer of one host: players, controllers, the action table, and the connection
    /// events raised in the sampling step.
    /// </summary>
    internal sealed class MappingState
    {
        internal readonly InputState input;
        readonly MappingPlayer[] allPlayers;
        readonly MappingPlayer[] players;
        readonly List<Controller> controllers = new();
        readonly List<Controller> joysticks = new();
        /// <summary>
        /// Indexed by pad slot. A slot's controller is kept while unplugged and reused at the next
        /// connection, so references held by game code still name the same slot.
        /// </summary>
        readonly Controller[] padControllers = new Controller[InputSnapshot.MaxGamepads];
        readonly List<Action<ControllerStatusChangedEventArgs>> lateSubscribers = new();
        Action<ControllerStatusChangedEventArgs>? connected;
        int customCount;

        public MappingState(InputState input)
        {
            this.input = input;
            table = DefaultActionTable.Create();
            players = new[] { new MappingPlayer(this, 0, "Player0"), new MappingPlayer(this, 1, "Player1") };
            systemPlayer = new MappingPlayer(this, InputMapping.SystemPlayerId, "System");
            // Must be filled before the AddController calls below, because taking a controller
            // from other players walks this array.
            allPlayers = new[] { players[0], players[1], systemPlayer };
            keyboard = new Controller(this, ControllerType.Keyboard, 0, "Keyboard");
            mouse = new Controller(this, ControllerType.Mouse, 0, "Mouse");
            controllers.Add(keyboard);
            controllers.Add(mouse);
            systemPlayer.controllers.AddController(keyboard);
            systemPlayer.controllers.AddController(mouse);
            for (int i = 0; i < padControllers.Length; i++)
                padControllers[i] = new Controller(this, ControllerType.Joystick, i, "", i) { isConnected = false };
        }

        /// <summary>
        /// Ids are positions in the current table, so an id looked up before a replacement may name
        /// another action afterwards.
        /// </summary>
        public InputActionTable table { get; set; }
        public MappingPlayer systemPlayer { get; }
        public Controller keyboard { get; }
        public Controller mouse { get; }
        public IReadOnlyList<MappingPlayer> Players => players;
        public IReadOnlyList<MappingPlayer> AllPlayers => allPlayers;
        public IReadOnlyList<Controller> Controllers => controllers;
        public IReadOnlyList<Controller> Joysticks => joysticks;

        public event Action<ControllerStatusChangedEventArgs>? Disconnected;

        /// <summary>
        /// A handler added after pads were already connected hears about them in the next sampling
        /// step, so a listener created after start-up still learns of the pads plugged in at launch.
        /// </summary>
        public event Action<ControllerStatusChangedEventArgs>? Connected
        {
            add
            {
                if (value is null)
                    return;
                connected += value;
                // With no pad present the ordinary pass will report the first one, so only a later
                // subscriber needs the catch-up.
                if (joysticks.Count > 0)
                    lateSubscribers.Add(value);
            }
            remove
            {
                connected -= value;
                if (value is not null)
                    lateSubscribers.Remove(value);
            }
        }

        public MappingPlayer? GetPlayer(int id)
        {
            foreach (var p in allPlayers)
            {
                if (p.id == id)
                    return p;
            }
            return null;
        }

        /// <summary>
        /// An id is only unique within its type: the keyboard, the mouse and the first pad slot all
        /// use 0.
        /// </summary>
        public Controller? GetController(ControllerType type, int id)
        {
            foreach (var c in controllers)
            {
                if (c.type == type && c.id == id)
                    return c;
            }
            return null;
        }

        public Controller CreateCustomController(string name)
        {
            // Custom ids count up from 0 on their own. The controller is listed but given to no
            // player, so no player reads its input until AddController assigns it.
            var c = new Controller(this, ControllerType.Custom, customCount++, name);
            controllers.Add(c);
            return c;
        }

        internal int ActionId(string action)
        {
            int id = table.GetActionId(action);
            if (id < 0)
                throw new ArgumentException($"No input action is named '{action}'.", nameof(action));
            return id;
        }

        internal void TakeFromOthers(Controller controller, MappingPlayer keeper)
        {
            foreach (var p in allPlayers)
            {
                if (p != keeper)
                    p.controllers.RemoveController(controller);
            }
        }

        internal MappingPlayer? FindOwner(Controller controller)
        {
            foreach (var p in allPlayers)
            {
                if (p.controllers.ContainsController(controller))
                    return p;
            }
            return null;
        }

        /// <summary>Runs in the sampling step, after the snapshot is final.</summary>
        public void AfterSample()
        {
            foreach (var c in controllers)
            {
                if (c.type == ControllerType.Custom)
                    c.Sampled();
            }
            var s = input.Snapshot;
            for (int i = 0; i < s.connectionChangeCount; i++)
            {
                var change = s.GetConnectionChange(i);
                var pad = padControllers[change.gamepad];
                if (change.connected)
                    Connect(pad, s.GetGamepad(change.gamepad).name);
                else
                    Disconnect(pad);
            }
            if (lateSubscribers.Count > 0)
            {
                // Copied and cleared before any call, so a handler that subscribes another one
                // queues it for the next step instead of disturbing this loop.
                var late = lateSubscribers.ToArray();
                lateSubscribers.Clear();
                foreach (var handler in late)
                {
                    // Covers pads connected in this step too: if pad 0 was there and pad 1 has
                    // just arrived, a waiting handler hears of each once, here.
                    foreach (var pad in joysticks.ToArray())
                        Raise(handler, pad);
                }
            }
        }

        void Connect(Controller pad, string name)
        {
            // Name, lists and assignment are settled before handlers run, so a handler sees the
            // pad in its final state.
            pad.name = name;
            pad.isConnected = true;
            if (!controllers.Contains(pad))
                controllers.Add(pad);
            if (!joysticks.Contains(pad))
                joysticks.Add(pad);
            // A new pad goes to the first player without one.
            foreach (var p in players)
            {
                // Only the numbered players are tried. With both holding a pad, a third stays
                // unassigned but is still listed and announced.
                if (p.controllers.joystickCount == 0)
                {
                    p.controllers.AddController(pad);
                    break;
                }
            }
            // Handlers that were waiting for the pads already there would otherwise hear this one twice.
            var handlers = connected;
            if (handlers is not null)
            {
                // Calling the handlers one by one lets Raise catch each failure; invoking the
                // combined delegate would stop at the first exception.
                foreach (var h in handlers.GetInvocationList())
                {
                    var handler = (Action<ControllerStatusChangedEventArgs>)h;
                    if (!lateSubscribers.Contains(handler))
                        Raise(handler, pad);
                }
            }
        }

        void Disconnect(Controller pad)
        {
            pad.isConnected = false;
            controllers.Remove(pad);
            joysticks.Remove(pad);
            // Sharing may have put the pad with several players, so each drops it, and the last
            // removal leaves it without one.
            foreach (var p in allPlayers)
                p.controllers.RemoveController(pad);
            var handlers = Disconnected;
            if (handlers is not null)
            {
                foreach (var h in handlers.GetInvocationList())
                    Raise((Action<ControllerStatusChangedEventArgs>)h, pad);
            }
        }

        static void Raise(Action<ControllerStatusChangedEventArgs> handler, Controller pad)
        {
            try
            {
                handler(new ControllerStatusChangedEventArgs(pad));
            }
            catch (Exception e)
            {
                InputLog.HandlerFailed(e);
            }
        }
    }
}
