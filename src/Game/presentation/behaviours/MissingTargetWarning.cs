using Engine;

/// <summary>
/// One warning per component for a transform behaviour left without the curve, target or body it drives,
/// so a badly wired prop stays still and says why once instead of flooding the log every frame.
/// </summary>
internal static class MissingTargetWarning
{
    public static void Once(ref bool warned, Component owner, string missing)
    {
        if (warned) return;
        warned = true;
        Log.Warning(owner.sceneObject.name + ": " + owner.GetType().Name + " has no " + missing + "; it does nothing.", owner);
    }
}
