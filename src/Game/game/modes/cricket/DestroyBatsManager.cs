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
    // the lists of bats taken away, so a bat handed out in play makes no new one
    readonly Stack<List<SceneObject>> freeGroups = new();

    /// <summary>The bats kept, oldest first, each with its detached pieces.</summary>
    public int BatCount => bats == null ? 0 : bats.Count;

    public void OnSpawnedBat(Bat bat)
    {
        bats ??= new List<List<SceneObject>>(maxBats);
        if (bats.Count > 0 && bats.Count >= maxBats)
        {
            List<SceneObject> oldest = bats[0];
            DestroyBat(oldest);
            bats.RemoveAt(0);
            Recycle(oldest);
        }
        List<SceneObject> group = freeGroups.Count > 0 ? freeGroups.Pop() : new List<SceneObject>();
        group.Add(bat.sceneObject);
        reuseList.Clear();
        bat.GetComponentsInChildren(reuseList, true);
        foreach (Deparent piece in reuseList) group.Add(piece.sceneObject);
        reuseList.Clear();
        bats.Add(group);
    }

    /// <summary>Stops counting a bat nobody has held yet (a spare): spares never take a held bat's place.</summary>
    public void Forget(Bat bat)
    {
        if (bats == null) return;
        for (int i = 0; i < bats.Count; i++)
        {
            List<SceneObject> group = bats[i];
            if (group.Count == 0 || group[0] != bat.sceneObject) continue;
            bats.RemoveAt(i);
            Recycle(group);
            return;
        }
    }

    /// <summary>A bat handed out again counts as the newest, so the cap takes older ones first.</summary>
    public void OnReusedBat(Bat bat)
    {
        if (bats == null) return;
        for (int i = 0; i < bats.Count; i++)
        {
            List<SceneObject> group = bats[i];
            if (group.Count == 0 || group[0] != bat.sceneObject) continue;
            bats.RemoveAt(i);
            bats.Add(group);
            return;
        }
        OnSpawnedBat(bat);
    }

    void Recycle(List<SceneObject> group)
    {
        group.Clear();
        freeGroups.Push(group);
    }

    public static void DestroyBat(List<SceneObject> objects)
    {
        foreach (SceneObject o in objects)
            if (o) Destroy(o);
    }
}
#pragma warning restore CA1050
