/*
 * Holds a navigation mode and up to four neighbour slots for moving between selectables.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    public struct Navigation
    {
        public enum Mode { None, Horizontal, Vertical, Automatic, Explicit }
        public Mode mode;
        public Selectable? selectOnUp, selectOnDown, selectOnLeft, selectOnRight;
        /// <summary>
        /// A zeroed Navigation has mode None, so Automatic must be set here.
        /// </summary>
        public static Navigation defaultNavigation => new() { mode = Mode.Automatic };
    }
}
