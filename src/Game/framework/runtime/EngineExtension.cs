using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050 // the game calls these from every namespace
/// <summary>Transform operations: putting an object at its parent's origin, listing children and finding them by name.</summary>
public static class EngineExtension
{
    /// <summary>Position, rotation and scale back to the parent's origin, in that order.</summary>
    public static void Reset(this Transform transform)
    {
        transform.localPosition = Vector3.zero;
        transform.localRotation = Quaternion.identity;
        transform.localScale = Vector3.one;
    }

    public static Transform[] GetChild_1th(this Transform parent)
    {
        var children = new Transform[parent.childCount];
        for (int i = 0; i < children.Length; i++) children[i] = parent.GetChild(i);
        return children;
    }

    public static SceneObject[] GetChildGo_1th(this Transform parent)
    {
        var children = new SceneObject[parent.childCount];
        for (int i = 0; i < children.Length; i++) children[i] = parent.GetChild(i).sceneObject;
        return children;
    }

    /// <summary>Every descendant, inactive ones too, depth first; the parent itself is left out.</summary>
    public static Transform[] GetAllChild(this Transform parent)
    {
        var all = new List<Transform>();
        AddDescendants(parent, all);
        return all.ToArray();
    }

    public static bool IsHaveChild(this Transform self, string name)
    {
        foreach (Transform t in GetAllChild(self))
            if (t.name == name) return true;
        return false;
    }

    /// <summary>Direct children (or a slash path) first at every level, then each child's subtree in order.</summary>
    public static Transform? SuperFindByName(this Transform goParent, string goName)
    {
        Transform? found = goParent.Find(goName);
        if (found) return found;
        for (int i = 0; i < goParent.childCount; i++)
        {
            found = SuperFindByName(goParent.GetChild(i), goName);
            if (found) return found;
        }
        return null;
    }

    public static Transform? FindChildByName(this Transform self, string goName) => SuperFindByName(self, goName);

    /// <summary>The component on the found child, added when it has none; null when nothing has that name.</summary>
    public static T? FindChild<T>(this Transform goParent, string goName) where T : Component
    {
        Transform? found = SuperFindByName(goParent, goName);
        if (!found) return null;
        T? component = found!.sceneObject.GetComponent<T>();
        return component ? component : found.sceneObject.AddComponent<T>();
    }

    public static string ToStr(this Vector2 v) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "x : {0}  y : {1}", v.x, v.y);

    public static string ToStr(this Vector3 v) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "x : {0}  y : {1}  z : {2}", v.x, v.y, v.z);

    private static void AddDescendants(Transform parent, List<Transform> into)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            into.Add(child);
            AddDescendants(child, into);
        }
    }

    /// <summary>Logs the names of the active scene's roots, one line each; the name is not used.</summary>
    public static void Find_InScene(string name)
    {
        _ = name;
        foreach (SceneObject root in Scenes.Active.GetRootObjects()) Log.Info(root.name);
    }
}
#pragma warning restore CA1050
