using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Follows a fraction of the main camera's sideways offset from a fixed camera x; height and depth stay.</summary>
public class ParalaxHorizontal : Behaviour
{
    public float _startCameraXPosition;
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
        float x = _startPosition.x + (mainCamera!.transform.position.x - _startCameraXPosition) * _followM;
        transform.position = new Vector3(x, _startPosition.y, _startPosition.z);
    }
}
#pragma warning restore CA1050
