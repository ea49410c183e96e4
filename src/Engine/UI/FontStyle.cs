/*
 * Gives text four styles, which Gui turns into bold and italic run flags.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
}
