/*
 * Keeps a list of the team flags in a scene and draws each flag's texture name beside it. A scene
 * load clears the list and adds the entries already present; OnUpdate then looks under the ladder
 * screen about once a second until it finds entries, and stops. Add works out once which transform
 * and camera place a flag, and OnGui uses these each pass to turn its position into screen pixels.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Writes the texture name of every team flag on the cup-ladder screen next to the flag.</summary>
public class DebugFlagNames : Behaviour
{
    public bool showFlagNames = true;
    public List<FlagInfo> flags = new();

    private InGameLadderUI? inGameLadderUI;
    private float checkLadderTime;
    private System.Action<Scene, LoadSceneMode>? _onLoaded;
    private readonly List<LadderTeamEntry> _entries = new();

    protected override void OnCreate()
    {
        Scenes.MarkPersistent(transform.root.sceneObject);
        _onLoaded ??= (_, _) => OnSceneLoaded();
        Scenes.sceneLoaded -= _onLoaded;
        Scenes.sceneLoaded += _onLoaded;
        OnSceneLoaded();
    }

    protected override void OnDestroy()
    {
        if (_onLoaded != null) Scenes.sceneLoaded -= _onLoaded;
    }

    public void OnSceneLoaded()
    {
        flags.Clear();
        inGameLadderUI = null;
        // With the switch off at load nothing is collected and no ladder is remembered, so turning
        // it on later shows no names until another scene loads.
        if (!showFlagNames) return;
        inGameLadderUI = FindObjectOfType<InGameLadderUI>();
        // Set to the present, so the first OnUpdate may search without waiting.
        checkLadderTime = Time.realtimeSinceStartup;
        _entries.Clear();
        FindObjectsOfType(_entries);
        foreach (var entry in _entries) Add(entry);
    }

    public void Add(LadderTeamEntry entry)
    {
        var renderer = entry.flagRenderer;
        if (renderer == null) return;
        var t = renderer.transform;
        // The same entry can arrive from both the load and the ladder search. The stored transform
        // may be a parent of the flag, so being its child also counts as already listed.
        foreach (var flag in flags)
            if (flag.transform == t || (flag.transform != null && t.IsChildOf(flag.transform))) return;
        Camera? camera = null;
        var canvas = Canvas.FindFor(t);
        if (canvas != null)
        {
            camera = canvas.worldCamera;
            // An overlay canvas keeps a null camera, which OnGui takes to mean that positions are
            // already in screen pixels.
            if (camera == null && canvas.renderMode == RenderMode.WorldSpace) camera = Camera.main;
        }
        // A flag drawn in the world, under no canvas at all, is seen through the main camera.
        else camera = Camera.main;
        Transform display = t;
        // OnGui skips a flag that has neither a camera nor a RectTransform, so the nearest parent
        // with one stands in, while childTransform still gives the exact position.
        if (camera == null && t.GetComponent<RectTransform>() == null)
        {
            var rect = t.GetComponentInParent<RectTransform>();
            if (rect != null) display = rect.transform;
        }
        var texture = renderer.sprite != null ? renderer.sprite.texture : null;
        flags.Add(new FlagInfo { transform = display, childTransform = t, camera = camera, flagName = texture != null ? texture.name : "" });
    }

    protected override void OnUpdate()
    {
        if (!showFlagNames || inGameLadderUI == null || Time.realtimeSinceStartup < checkLadderTime) return;
        checkLadderTime = Time.realtimeSinceStartup + 1f;
        _entries.Clear();
        inGameLadderUI.GetComponentsInChildren(_entries);
        if (_entries.Count == 0) return;
        // Forgetting the ladder is what ends the search; the flags found stay listed until the
        // next scene load.
        inGameLadderUI = null;
        foreach (var entry in _entries) Add(entry);
    }

    protected override void OnGui()
    {
        if (!showFlagNames) return;
        foreach (var flag in flags)
        {
            // A flag destroyed since it was added is skipped, not removed.
            if (flag.transform == null) continue;
            Vector3 point;
            if (flag.camera != null) point = flag.camera.WorldToScreenPoint(flag.transform.position);
            else if (flag.transform.GetComponent<RectTransform>() != null) point = (flag.childTransform != null ? flag.childTransform : flag.transform).position;
            else continue;
            // Screen points count y up from the bottom and the box counts down from the top, hence
            // the flip: on a screen 1080 high, a point at (400, 700) gives a box at (525, 395).
            var rect = new Rect(point.x + 125f, Screen.height - point.y + 15f, 250f, 30f);
            Gui.Box(rect);
            Gui.Box(rect, "Flag: " + flag.flagName);
        }
    }
}
#pragma warning restore CA1050
