/*
 * Switches an array of objects on or off, skipping null or destroyed entries.
 */
using Engine;

#pragma warning disable CA1050
public static class DetachHelpers
{
    public static void SetActive(SceneObject[] objects, bool on)
    {
        foreach (SceneObject o in objects)
            if (o) o.SetActive(on);
    }
}
#pragma warning restore CA1050
