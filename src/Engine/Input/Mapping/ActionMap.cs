/*
 * Groups bindings under a checked category and a controller type, copying them so later changes to
 * the caller's collection don't reach the map.
 */
using System.Collections.Generic;

namespace Engine
{
    /// <summary>The bindings of one controller kind in one map category.</summary>
    public sealed class ActionMap
    {
        internal readonly ActionBinding[] bindingArray;

        public ActionMap(int category, ControllerType controllerType, IEnumerable<ActionBinding> bindings)
        {
            // The cast turns a negative category into a huge number, so one comparison rejects
            // both ends.
            if ((uint)category >= MapCategories.Count)
                throw new System.ArgumentOutOfRangeException(nameof(category));
            this.category = category;
            this.controllerType = controllerType;
            bindingArray = new List<ActionBinding>(bindings).ToArray();
        }

        public int category { get; }
        public ControllerType controllerType { get; }
        public IReadOnlyList<ActionBinding> bindings => bindingArray;
    }
}
