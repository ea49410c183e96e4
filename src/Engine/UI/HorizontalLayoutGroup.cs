/*
 * Stacks along axis 0, leaving the rest to LinearLayoutGroup.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    public sealed class HorizontalLayoutGroup : LinearLayoutGroup { protected override int StackAxis => 0; }
}
