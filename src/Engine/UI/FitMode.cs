/*
 * Offers three sizing choices; a field left unset means Unconstrained.
 */
using System;

namespace Engine.UI
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }
}
