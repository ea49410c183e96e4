/*
 * Switches two lists of parts on or off at start, from the isMale flag that a GenderDiversifier on
 * or above the object set at creation; without one, the parts stay as authored.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Shows the male or the female variant of some parts.</summary>
public class GenderEnabler : Behaviour
{
    public List<SceneObject> femaleParts = new();
    public List<SceneObject> maleParts = new();

    protected override void OnStart()
    {
        GenderDiversifier? gender = sceneObject.GetComponentInParent<GenderDiversifier>(true);
        if (!gender) return;
        foreach (SceneObject o in maleParts)
            if (o) o.SetActive(gender!.isMale);
        foreach (SceneObject o in femaleParts)
            if (o) o.SetActive(!gender!.isMale);
    }
}
#pragma warning restore CA1050
