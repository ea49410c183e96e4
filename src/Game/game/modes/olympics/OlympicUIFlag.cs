using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>A results flag: unmasks over its length, then waves until half a minute has gone (real time).</summary>
public class OlympicUIFlag : Behaviour
{
    public const string MaskValue = "_MaskValue", WaveParams = "_WaveParams";
    const float WaveAmplitude = 0.035f, WaveCount = 16f, WaveFor = 30f;

    public float length = 2f;
    public float startTime = 2f;
    public float frequency = -2f;

    protected override void OnStart()
    {
        MeshRenderer? mesh = GetComponent<MeshRenderer>();
        if (mesh && mesh!.material) StartRoutine(Wave(mesh.material!));
    }

    /// <summary>The mask at a time of the routine: closing from 1 to 0 over the length, then open.</summary>
    public float MaskAt(float time) => time < length ? Maths.Lerp(1f, 0f, time / length) : 0f;

    IEnumerator Wave(Material material)
    {
        float time = startTime;
        while (time < WaveFor)
        {
            material.SetFloat(MaskValue, MaskAt(time));
            material.SetVector(WaveParams, new Vector4(frequency, WaveAmplitude, WaveCount, Time.unscaledTime));
            yield return null;
            time += Time.unscaledDeltaTime;
        }
    }
}
#pragma warning restore CA1050
