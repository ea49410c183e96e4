/*
 * Pairs groups of scene objects with keys once, then watches those keys every frame. OnCreate
 * calls Add for the groups in a fixed order and each takes the next entry of keyCodes, so the
 * order of that array decides which key drives which group. OnUpdate catches a key going down and
 * hands its group to Toggle.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Number keys that show and hide groups of the world-war scenery, to see what each costs and adds.</summary>
public class DebugWorldWarObjects : Behaviour
{
    public SceneObject? frontHouses, backHouses, smoke1, smoke2, bigClouds, smallClouds;
    public SceneObject?[] backMountains = Array.Empty<SceneObject?>(), frontMountains = Array.Empty<SceneObject?>(), rocks = Array.Empty<SceneObject?>();
    public SceneObject? grass, building1, building2;
    public KeyCode[] keyCodes = Array.Empty<KeyCode>();

    public List<DebugWorldWarObjectsInfo> objectsInfo = new();

    protected override void OnCreate()
    {
        if (keyCodes == null || keyCodes.Length == 0) return;
        objectsInfo = new List<DebugWorldWarObjectsInfo>(keyCodes.Length);
        Add(nameof(frontHouses), frontHouses);
        Add(nameof(backHouses), backHouses);
        Add(nameof(smoke1), smoke1);
        Add(nameof(smoke2), smoke2);
        Add(nameof(bigClouds), bigClouds);
        Add(nameof(smallClouds), smallClouds);
        Add(nameof(backMountains), backMountains);
        Add(nameof(frontMountains), frontMountains);
        Add(nameof(rocks), rocks);
        Add(nameof(grass), grass);
        Add(nameof(building1), building1);
        Add(nameof(building2), building2);
        Log.Warning("DebugWorldWarObjects exists. Remove it when done testing" + new string('!', 35), this);
    }

    /// <summary>
    /// A single object becomes a group of one, and an array is taken as the whole group. A null
    /// array becomes an empty group that still uses up its key.
    /// </summary>
    private void Add(string description, params SceneObject?[] objects)
    {
        // Groups beyond the last key are left out: with 9 keys, grass, building1 and building2 get
        // none.
        if (objectsInfo.Count >= keyCodes.Length)
        {
            Log.Info("DebugWorldWarObjects: Not enough key codes in the array.", this);
            return;
        }
        objectsInfo.Add(new DebugWorldWarObjectsInfo { keyCode = keyCodes[objectsInfo.Count], objects = objects ?? Array.Empty<SceneObject?>(), description = description });
    }

    protected override void OnUpdate()
    {
        foreach (var info in objectsInfo)
        {
            if (info.objects.Length == 0) continue;
            bool down = Input.GetKey(info.keyCode);
            // Acts only when the key's state differs from the last frame's, so holding it toggles
            // once.
            if (down == info.isDown) continue;
            info.isDown = down;
            if (down) Toggle(info);
        }
    }

    private static void Toggle(DebugWorldWarObjectsInfo info)
    {
        // The first object that is not null decides for the whole group, so a group in a mixed
        // state ends up all shown or all hidden.
        SceneObject? first = null;
        foreach (var obj in info.objects)
            if (obj != null) { first = obj; break; }
        bool show = first != null && !first.activeSelf;
        foreach (var obj in info.objects)
            if (obj != null) obj.SetActive(show);
        Log.InfoFormat("{0} {1}", show ? "Showing" : "Hiding", info.description);
    }
}
#pragma warning restore CA1050
