using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Sets the stacking axis to 1 and inherits the rest.
    /// </summary>
    public sealed class VerticalLayoutGroup : LinearLayoutGroup { protected override int StackAxis => 1; }
}
