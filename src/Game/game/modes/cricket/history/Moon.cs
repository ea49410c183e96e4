using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A moon that swings from side to side across the sky, passing behind the earth one way and in front of
/// it the other. Its phase is shared by every moon and carries on across reloads, so a retry does not
/// restart the sky.
/// </summary>
public class Moon : Behaviour
{
    public const int FrontOrder = 15, BackOrder = -15;

    public float distance = 3f;
    public float _moveSpeed = 0.1f;
    public List<SpriteRenderer> _renderers = new();
    public SpriteRenderer? _shadow;
    public Vector3 _shadowOffset = new(-0.05f, -0.05f, 0f);
    public bool _isBehindEarth;

    public static Vector3 _startPos { get; set; }
    public static Vector3 _endPos { get; set; }
    public static float _lerp { get; set; }

    static Moon() => StaticResets.Register(static () =>
    {
        _startPos = Vector3.zero;
        _endPos = Vector3.zero;
        _lerp = 0f;
    });

    protected override void OnStart()
    {
        _startPos = transform.position;
        _endPos = new Vector3(distance, transform.position.y, 0f);
    }

    protected override void OnUpdate()
    {
        _lerp += Time.deltaTime * _moveSpeed;
        if (_lerp < 1f)
        {
            transform.position = Vector3.Lerp(_startPos, _endPos, Maths.Clamp01(Maths.SmoothStep(0f, 1f, _lerp)));
            if (_shadow) _shadow!.transform.position = transform.position + _shadowOffset;
            return;
        }
        _startPos = transform.position;
        Vector3 end = _endPos;
        _endPos = new Vector3(-end.x, end.y, end.z);
        _isBehindEarth = !_isBehindEarth;
        int order = _isBehindEarth ? BackOrder : FrontOrder;
        for (int i = 0; i < _renderers.Count; i++)
            if (_renderers[i]) _renderers[i].sortingOrder = order;
        if (_shadow) _shadow!.sortingOrder = order - 1;
        _lerp = 0f;
    }
}
#pragma warning restore CA1050
