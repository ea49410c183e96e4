using System;
using System.Collections.Generic;
using Collections;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// Stretches the pitch to one tunable length and frames it: the end props stand just beyond its ends,
/// the camera shows the pitch and a margin, and a longer pitch lifts the camera.
/// </summary>
// ahead of the rules, so the athletes spawn at the moved ends
[ExecutionOrder(-100)]
public class PitchManager : SingletonBehaviour<PitchManager>
{
    public FloatReference pitchLength = new(0f);
    public SpriteRenderer? pitchSprite;
    public FloatRange pitchLimits = new(8f, 24f);
    public FloatRange cameraHeightRange = new(0f, 10f);
    public List<Prop> props = new();
    public ViewportFitter? viewportHandler;
    public float viewportPaddingX = 1f;

    /// <summary>An object kept just beyond a pitch end.</summary>
    [Serializable]
    public class Prop
    {
        public Transform? transform;
        public float paddingX;
    }

    protected override void OnStart() => ApplyPitchLength();

    /// <summary>The shortest pitch for a length of exactly 0, else the length within the limits.</summary>
    public float GetPitchLength()
    {
        float value = pitchLength.Value;
        return value == 0f ? pitchLimits.min : pitchLimits.Clamp(value);
    }

    public void ApplyPitchLength()
    {
        float length = GetPitchLength();
        float centre = pitchSprite ? pitchSprite!.transform.position.x : 0f;
        if (pitchSprite)
        {
            float scaleX = pitchSprite!.transform.localScale.x;
            pitchSprite.size = new Vector2(scaleX != 0f ? length / scaleX : length, pitchSprite.size.y);
        }

        foreach (Prop prop in props)
        {
            if (prop == null || !prop.transform) continue;
            Transform t = prop.transform!;
            Vector3 p = t.position;
            float x = p.x < centre ? centre - length / 2f - prop.paddingX : centre + length / 2f + prop.paddingX;
            t.position = new Vector3(x, p.y, p.z);
        }

        if (!viewportHandler) return;
        viewportHandler!.UnitsSize = length + 2f * viewportPaddingX;
        viewportHandler.ComputeResolution();
        Transform cam = viewportHandler.transform;
        Vector3 c = cam.position;
        cam.position = new Vector3(c.x, cameraHeightRange.Lerp(pitchLimits.InverseLerp(length)), c.z);
        CameraShake? shake = CameraShake.Instance;
        if (shake) shake!.ResetCenterPos();
    }
}
#pragma warning restore CA1050
