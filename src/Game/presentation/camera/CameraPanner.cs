/*
 * Runs one routine at start that moves the main camera from its placed position plus an offset
 * back to that position, a step per frame.
 */
using System.Collections;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>Opens the scene with the camera easing in from an offset to where it was placed.</summary>
public class CameraPanner : Behaviour
{
    public Vector3 _offset = new(0f, -1f, 0f);
    public float _panTime = 0.5f;

    protected override void OnStart() => StartRoutine(Pan());

    IEnumerator Pan()
    {
        Camera? camera = Camera.main;
        if (!camera) yield break;
        Transform t = camera!.transform;
        Vector3 rest = t.position;
        Vector3 start = rest + _offset;
        float phase = 0f;
        while (true)
        {
            // Tested before stepping, so the pass after phase reaches 1 writes the exact rest
            // position and ends.
            if (phase >= 1f)
            {
                t.position = rest;
                yield break;
            }
            // With 0.5 s and 0.02 s frames, phase grows by 0.04.
            phase = Maths.MoveTowards(phase, 1f, Time.deltaTime / _panTime);
            float e = Maths.Clamp01(Easing.Functions.QuadraticInOut(phase));
            t.position = start + (rest - start) * e;
            yield return null;
        }
    }
}
#pragma warning restore CA1050
