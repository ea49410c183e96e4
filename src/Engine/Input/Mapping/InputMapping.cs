using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The input-mapping layer: players 0 and 1 and the system player, the controllers they are handed,
    /// and named actions read through each player's enabled map categories.
    /// </summary>
    public static class InputMapping
    {
        public const int SystemPlayerId = 9999999;

        static MappingState State => InputState.current.mapping;

        /// <summary>The numbered players (the system player is not among them).</summary>
        public static IReadOnlyList<MappingPlayer> players => State.Players;
        public static IReadOnlyList<MappingPlayer> allPlayers => State.AllPlayers;
        public static int playerCount => State.Players.Count;
        public static MappingPlayer systemPlayer => State.systemPlayer;

        /// <summary>The player with that id, or null.</summary>
        public static MappingPlayer? GetPlayer(int id) => State.GetPlayer(id);

        /// <summary>Every connected controller: keyboard, mouse, pads in connection order, custom ones.</summary>
        public static IReadOnlyList<Controller> controllers => State.Controllers;
        public static IReadOnlyList<Controller> joysticks => State.Joysticks;
        public static int joystickCount => State.Joysticks.Count;
        public static Controller keyboard => State.keyboard;
        public static Controller mouse => State.mouse;

        public static Controller? GetController(ControllerType type, int id) => State.GetController(type, id);

        public static Controller CreateCustomController(string name) => State.CreateCustomController(name);

        /// <summary>The authored actions and maps; replacing it keeps players, controllers and enabled categories.</summary>
        public static InputActionTable actionTable
        {
            get => State.table;
            set => State.table = value ?? throw new ArgumentNullException(nameof(value));
        }

        /// <summary>Raised in the sampling step when a pad connects (and for pads already there, to a late handler).</summary>
        public static event Action<ControllerStatusChangedEventArgs>? ControllerConnected
        {
            add => State.Connected += value;
            remove => State.Connected -= value;
        }

        /// <summary>Raised in the sampling step when a pad disconnects, after it left its player.</summary>
        public static event Action<ControllerStatusChangedEventArgs>? ControllerDisconnected
        {
            add => State.Disconnected += value;
            remove => State.Disconnected -= value;
        }
    }
}
