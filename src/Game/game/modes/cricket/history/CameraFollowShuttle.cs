/*
 * Each frame eases the camera's height towards the followed transform, pins its x to 0, then
 * derives the orthographic size from the new height and the shuttle's malfunction state. OnStart
 * replaces the two public sizes with values taken from the camera when one is assigned.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Rises with the shuttle and widens the view as it climbs, so the ground and the sky both stay in shot.</summary>
public class CameraFollowShuttle : Behaviour
{
    public Camera? mainCamera;
    public Transform? followTransform;
    public float startOrthographicSize = 3f;
    public float endOrthographicSize = 5f;
    public float maxHeight = 20f;

    [NonSerialized] SpaceShuttle? _shuttle;

    protected override void OnStart()
    {
        if (mainCamera)
        {
            startOrthographicSize = mainCamera!.orthographicSize;
            endOrthographicSize = 1.2f * startOrthographicSize;
        }
        if (followTransform) _shuttle = followTransform!.GetComponent<SpaceShuttle>();
    }

    protected override void OnUpdate()
    {
        if (!mainCamera || !followTransform) return;
        float size = mainCamera!.orthographicSize;
        // The current size feeds into the target, so widening the view also raises the camera:
        // height 10 at size 3 gives 10 - 4.5 + 3.75 = 9.25.
        float target = Maths.Clamp(followTransform!.position.y - 4.5f + 1.25f * size, 0f, maxHeight);
        Vector3 p = transform.position;
        float y = Maths.Lerp(p.y, target, Maths.Clamp01(25f * Time.deltaTime));
        transform.position = new Vector3(0f, y, p.z);

        bool malfunctioning = _shuttle && _shuttle!.IsMalfunctioning;
        float widen = Maths.Clamp01((y - 3f) / 12f);
        // A malfunction low down zooms in to 60% of the start size at y = 0, growing to 100% at y
        // = 10, where it meets the branch below without a jump.
        if (malfunctioning && y <= 10f)
            mainCamera.orthographicSize = Maths.Lerp(0.6f * startOrthographicSize + 0.4f * startOrthographicSize * y / 10f, endOrthographicSize, widen);
        else if (malfunctioning || y > 3f)
            mainCamera.orthographicSize = Maths.Lerp(startOrthographicSize, endOrthographicSize, widen);
    }
}
#pragma warning restore CA1050
