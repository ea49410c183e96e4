using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Arrows over the world war: both fighters, the next advance point, the camera target and the way the
/// line is advancing. Drawn with the debug lines each frame (there is no editor scene view here).
/// </summary>
public class DebugWorldWar : Behaviour
{
    public WorldWarRules? worldWarRules;

    private System.Action<Scene, LoadSceneMode>? _onLoaded;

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

    public void OnSceneLoaded() => worldWarRules = FindObjectOfType<WorldWarRules>();

    protected override void OnLateUpdate()
    {
        var rules = worldWarRules;
        if (rules == null) return;
        DrawTorso(rules.leftCharacter);
        DrawTorso(rules.rightCharacter);
        Arrow(new Vector3(rules.NextAdvanceX, 1f, 0f), Color.green, 0f);
        Arrow(new Vector3(rules.CameraTargetX, 1.5f, 0f), new Color(1f, 0f, 0f, 0.5f), 0f);
        var view = rules.viewportHandler;
        if (view == null || rules.AdvanceSide == 0) return;
        if (rules.AdvanceSide > 0) Arrow(new Vector3(view.BottomRight.x - 0.05f, 2f, 0f), Color.magenta, 90f);
        else Arrow(new Vector3(view.BottomLeft.x + 0.05f, 2f, 0f), Color.magenta, -90f);
    }

    private void DrawTorso(Character? character)
    {
        if (character == null || character.torsoRigidbody == null) return;
        Arrow(character.torsoRigidbody.transform.position, Color.blue, 0f);
    }

    /// <summary>An arrow whose tip is the point; one off the view sits at its edge and bobs.</summary>
    public void Arrow(Vector3 point, Color colour, float angle)
    {
        var view = worldWarRules != null ? worldWarRules.viewportHandler : null;
        if (view != null)
        {
            float left = view.BottomLeft.x, right = view.BottomRight.x;
            if (point.x <= left || point.x >= right)
                point.y += 0.3f * Maths.Sin(2f * Maths.PI * (Time.realtimeSinceStartup % 0.6f));
            point.x = Maths.Clamp(point.x, left, right);
        }
        var turn = Maths.Approximately(angle, 0f) ? Quaternion.identity : Quaternion.Euler(0f, 0f, angle);
        for (int i = -1; i <= 1; i++)
        {
            var tip = point + new Vector3(i * 0.01f, 0f, 0f);
            DebugLines.AddLine(tip, tip + turn * Vector3.up, colour);
            DebugLines.AddLine(tip, tip + turn * (Quaternion.Euler(0f, 0f, 45f) * Vector3.up * 0.5f), colour);
            DebugLines.AddLine(tip, tip + turn * (Quaternion.Euler(0f, 0f, -45f) * Vector3.up * 0.5f), colour);
        }
    }
}
#pragma warning restore CA1050
