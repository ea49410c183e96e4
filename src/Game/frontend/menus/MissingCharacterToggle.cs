using Engine;

#pragma warning disable CA1050
/// <summary>Makes a 3D text lay itself out again two frames in, once every glyph it needs has loaded.</summary>
public class MissingCharacterToggle : Behaviour
{
    const int FramesToWait = 2;

    public WorldText? textMesh;
    [System.NonSerialized] public int startFrame;

    protected override void OnStart() => startFrame = Time.frameCount;

    protected override void OnUpdate()
    {
        if (Time.frameCount < startFrame + FramesToWait) return;
        textMesh = GetComponent<WorldText>();
        if (textMesh)
        {
            Vector4 m = textMesh!.margin;
            m.x += 0.01f;
            textMesh.margin = m;
        }
        enabled = false;
    }
}
#pragma warning restore CA1050
