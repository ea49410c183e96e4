using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Follows a fraction of the main camera's offset from a fixed camera spot, in all three axes.</summary>
public class ParalaxFollow : Behaviour
{
    public Vector3 _startCameraPosition;
    public float _followM;

    [NonSerialized] Vector3 _startPosition;
    [NonSerialized] Camera? mainCamera;

    protected override void OnCreate()
    {
        _startPosition = transform.position;
        mainCamera = Camera.main;
    }

    protected override void OnLateUpdate()
    {
        if (!mainCamera) mainCamera = Camera.main;
        if (!mainCamera) return;
        transform.position = _startPosition + (mainCamera!.transform.position - _startCameraPosition) * _followM;
    }
}
#pragma warning restore CA1050
