/*
 * Lists the overflow choices for TextSettings, whose Default leaves it at Overflow.
 */
using System;

namespace Engine
{
    public enum TextOverflow { Overflow, Truncate, Ellipsis }
}
