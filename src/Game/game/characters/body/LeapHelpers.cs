using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>What the leaps share: the uprights they switch when a body falls over and stands again.</summary>
public static class LeapHelpers
{
    public static List<CharacterUpright> ActiveUprights(SceneObject root)
    {
        var list = new List<CharacterUpright>();
        foreach (CharacterUpright u in root.GetComponentsInChildren<CharacterUpright>())
            if (u.isActiveAndEnabled) list.Add(u);
        return list;
    }

    public static void SetAll(List<CharacterUpright> uprights, bool on)
    {
        for (int i = 0; i < uprights.Count; i++)
            if (uprights[i]) uprights[i].enabled = on;
    }
}
#pragma warning restore CA1050
