/*
 * Answers whether an action is held, or went down or up, by scanning on each call instead of
 * caching. The public queries walk the player's assigned controllers, the table's maps of that
 * controller's type and an enabled category, and those maps' bindings, stopping at the first
 * match. Down and up combine two such scans: an edge this frame from some binding, and no binding
 * holding the action on the other side of it. The table comes from the owner at each call, so a
 * replacement takes effect at the next query.
 */
using System;

namespace Engine
{
    /// <summary>
    /// A player of the mapping layer: reads named actions from its controllers through the maps of the
    /// categories it has enabled.
    /// </summary>
    public sealed class MappingPlayer
    {
        internal readonly MappingState owner;

        internal MappingPlayer(MappingState owner, int id, string name)
        {
            this.owner = owner;
            this.id = id;
            this.name = name;
            controllers = new PlayerControllers(this);
            maps = new PlayerMaps();
        }

        public int id { get; }
        public string name { get; }
        public PlayerControllers controllers { get; }
        public PlayerMaps maps { get; }

        /// <summary>
        /// An unknown name throws in ActionId, while the id overloads answer false for a negative
        /// id.
        /// </summary>
        public bool GetButton(string action) => GetButton(owner.ActionId(action));
        public bool GetButtonDown(string action) => GetButtonDown(owner.ActionId(action));
        public bool GetButtonUp(string action) => GetButtonUp(owner.ActionId(action));

        public bool GetButton(int actionId) => actionId >= 0 && Active(actionId, current: true);

        /// <summary>The action went from not held to held this frame (a tap inside one frame counts).</summary>
        public bool GetButtonDown(int actionId) => actionId >= 0 && AnyEdge(actionId, 1) && !Active(actionId, current: false);

        /// <summary>The action went from held to not held this frame.</summary>
        public bool GetButtonUp(int actionId) => actionId >= 0 && AnyEdge(actionId, 2) && !Active(actionId, current: true);

        /// <summary>Some action of this player went down this frame.</summary>
        public bool GetAnyButtonDown()
        {
            int count = owner.table.actionCount;
            for (int a = 0; a < count; a++)
            {
                if (GetButtonDown(a))
                    return true;
            }
            return false;
        }

        public bool GetAnyButton()
        {
            int count = owner.table.actionCount;
            for (int a = 0; a < count; a++)
            {
                if (GetButton(a))
                    return true;
            }
            return false;
        }

        /// <summary>Held through one category's maps, whether or not the player has it enabled (for developer views).</summary>
        internal bool HeldThrough(int actionId, int category)
        {
            // Same scan as Active, with the caller's category in place of the enabled check.
            foreach (var c in controllers.assigned)
            {
                foreach (var map in owner.table.mapArray)
                {
                    if (map.controllerType != c.type || map.category != category)
                        continue;
                    foreach (ref readonly var b in map.bindingArray.AsSpan())
                    {
                        if (b.actionId == actionId && c.Held(b, true))
                            return true;
                    }
                }
            }
            return false;
        }

        /// <summary>
        /// Tells whether any enabled binding holds the action, in this frame's state or, with
        /// current false, the one before. GetButtonDown uses the latter to ignore a second binding:
        /// with the left bumper already held, pressing the left trigger gives an edge, but
        /// LeftTrigger was active, so no new press is reported.
        /// </summary>
        bool Active(int actionId, bool current)
        {
            var maps = owner.table.mapArray;
            foreach (var c in controllers.assigned)
            {
                foreach (var map in maps)
                {
                    // Both states are read through the categories enabled now, not those enabled a
                    // frame ago.
                    if (map.controllerType != c.type || !this.maps.GetMapsEnabled(map.category))
                        continue;
                    foreach (ref readonly var b in map.bindingArray.AsSpan())
                    {
                        if (b.actionId == actionId && c.Held(b, current))
                            return true;
                    }
                }
            }
            return false;
        }

        /// <summary>
        /// Callers pass 1 for a down edge and 2 for an up edge. Edges are needed beside the held
        /// states because a press and release between two samples leaves neither state held.
        /// </summary>
        bool AnyEdge(int actionId, int which)
        {
            var maps = owner.table.mapArray;
            foreach (var c in controllers.assigned)
            {
                foreach (var map in maps)
                {
                    if (map.controllerType != c.type || !this.maps.GetMapsEnabled(map.category))
                        continue;
                    foreach (ref readonly var b in map.bindingArray.AsSpan())
                    {
                        if (b.actionId == actionId && c.Edge(b, which))
                            return true;
                    }
                }
            }
            return false;
        }

        public override string ToString() => $"player {id} '{name}'";
    }
}
