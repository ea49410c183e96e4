using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Keeps the scene's bats (and the pieces they shed) to a fixed number: a new bat past it takes the oldest away.</summary>
public class DestroyBatsManager : SingletonBehaviour<DestroyBatsManager>
{
    public int maxBats = 30;

    List<List<SceneObject>>? bats;
    readonly List<Deparent> reuseList = new();

    /// <summary>The bats kept, oldest first, each with its detached pieces.</summary>
    public int BatCount => bats == null ? 0 : bats.Count;

    public void OnSpawnedBat(Bat bat)
    {
        bats ??= new List<List<SceneObject>>(maxBats);
        if (bats.Count > 0 && bats.Count >= maxBats)
        {
            DestroyBat(bats[0]);
            bats.RemoveAt(0);
        }
        var group = new List<SceneObject> { bat.sceneObject };
        reuseList.Clear();
        bat.GetComponentsInChildren(reuseList, true);
        foreach (Deparent piece in reuseList) group.Add(piece.sceneObject);
        reuseList.Clear();
        bats.Add(group);
    }

    public static void DestroyBat(List<SceneObject> objects)
    {
        foreach (SceneObject o in objects)
            if (o) Destroy(o);
    }
}
#pragma warning restore CA1050
