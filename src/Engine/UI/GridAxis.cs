/*
 * Tells GridLayoutGroup's layout maths which axis to start along; Horizontal is the default.
 */
using System;

namespace Engine.UI
{
    public enum GridAxis { Horizontal, Vertical }
}
