/*
 * Keeps one player's controllers in the order they were assigned, with a second list holding just
 * the joysticks so their count needs no scan. Adding and removing also maintain the controller's
 * player reference, which names one holder even when several players share it.
 */
using System.Collections.Generic;

namespace Engine
{
    /// <summary>The controllers assigned to one player.</summary>
    public sealed class PlayerControllers
    {
        readonly MappingPlayer player;
        internal readonly List<Controller> assigned = new();
        readonly List<Controller> joysticks = new();

        internal PlayerControllers(MappingPlayer player) => this.player = player;

        public IReadOnlyList<Controller> Controllers => assigned;
        public IReadOnlyList<Controller> Joysticks => joysticks;
        public int controllerCount => assigned.Count;
        public int joystickCount => joysticks.Count;
        public bool hasKeyboard => Has(ControllerType.Keyboard);
        public bool hasMouse => Has(ControllerType.Mouse);

        public bool ContainsController(Controller controller) => assigned.Contains(controller);

        /// <summary>Assigns a controller; by default it is first taken away from every other player.</summary>
        public void AddController(Controller controller, bool removeFromOtherPlayers = true)
        {
            if (removeFromOtherPlayers)
                player.owner.TakeFromOthers(controller, player);
            // By default this is reached after the others have let go, so re-adding a controller
            // this player already shares still makes it the only holder.
            if (assigned.Contains(controller))
                return;
            assigned.Add(controller);
            if (controller.type == ControllerType.Joystick)
                joysticks.Add(controller);
            controller.player = player;
        }

        public bool RemoveController(Controller controller)
        {
            if (!assigned.Remove(controller))
                return false;
            joysticks.Remove(controller);
            // A shared pad passes to the first remaining holder: if players 0 and 1 have it and 1
            // was added last, removing it from 1 points it back to 0. With no holder left it gets
            // null.
            if (controller.player == player)
                controller.player = player.owner.FindOwner(controller);
            return true;
        }

        public void RemoveAllControllers()
        {
            while (assigned.Count > 0)
                RemoveController(assigned[^1]);
        }

        bool Has(ControllerType type)
        {
            foreach (var c in assigned)
            {
                if (c.type == type)
                    return true;
            }
            return false;
        }
    }
}
