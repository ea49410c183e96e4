/*
 * Eases the camera toward the height of a followed ball, within fixed limits. OnUpdate either
 * moves toward followTransform or, when that is missing or inactive, asks GameRules for another
 * ball, which it starts following on the next frame.
 */
using System;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Rises after the first ball in play, never above the table's top nor below where it started.</summary>
public class PinballCamera : SingletonBehaviour<PinballCamera>
{
    public float startCameraHeight;
    public float maxCameraHeight = 5f;
    public Transform? followTransform;

    protected override void OnStart() => startCameraHeight = transform.localPosition.y;

    protected override void OnUpdate()
    {
        if (followTransform && followTransform!.sceneObject.activeInHierarchy)
        {
            Vector3 p = transform.localPosition;
            var target = new Vector3(0f, Maths.Clamp(followTransform.position.y, startCameraHeight, maxCameraHeight), p.z);
            // The step is a share of the remaining gap, about 0.15 at 60 frames a second; the
            // clamp prevents overshoot on a long frame.
            transform.localPosition = Vector3.Lerp(p, target, Maths.Clamp01(9f * Time.deltaTime));
            return;
        }
        followTransform = null;
        if (GameRules.GetBallCount() == 0) return;
        Ball? first = GameRules.GetFirstBall();
        if (first) followTransform = first!.transform;
    }
}
#pragma warning restore CA1050
