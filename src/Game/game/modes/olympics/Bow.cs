using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The bow's limbs and string as polylines. The string keeps its length as the nocking point comes back,
/// so the tips bend in as it is drawn.
/// </summary>
public class Bow : Behaviour
{
    public LineRenderer? _limbLineRenderer, _stringLineRenderer;
    /// <summary>The nocking point; a draw moves it back along the bow's local X.</summary>
    public Transform? _nockingPoint;
    public float _bowHeight = 1.44f;
    public float _drawDistance = 0.5f;
    public int _limbPoints = 8;
    /// <summary>Sprite pieces laid along the limbs (one per gap between limb points) and the two string halves.</summary>
    public Transform?[] _limbSegments = Array.Empty<Transform?>();
    public Transform?[] _stringSegments = Array.Empty<Transform?>();

    Transform? _transform;
    float _stringRestingX, _stringStartX, _stringDrawTargetX;
    float _draw;
    readonly Framework.BezierCurve _limb = new(Vector3.zero, Vector3.zero, Vector3.zero, Vector3.zero);

    public float StringDrawTargetX => _stringDrawTargetX;
    public float Draw => _draw;

    protected override void OnStart()
    {
        _transform = transform;
        if (_limbLineRenderer) _limbLineRenderer!.positionCount = 2 * _limbPoints + 3;
        if (_stringLineRenderer) _stringLineRenderer!.positionCount = 3;
        _stringRestingX = _stringLineRenderer ? _stringLineRenderer!.transform.localPosition.x : 0f;
        _stringStartX = _nockingPoint ? _nockingPoint!.localPosition.x : _stringRestingX;
        _stringDrawTargetX = _stringRestingX - _drawDistance - _stringStartX;
        Redraw();
    }

    /// <summary>Pulls the nocking point back by the draw fraction of a full draw.</summary>
    public void SetDraw(float drawFraction)
    {
        _draw = Maths.Clamp01(drawFraction);
        MoveNock(_stringStartX + Maths.Lerp(0f, _stringDrawTargetX, _draw));
    }

    public void Rest()
    {
        _draw = 0f;
        MoveNock(_stringStartX);
    }

    void MoveNock(float x)
    {
        if (!_nockingPoint) return;
        Vector3 p = _nockingPoint!.localPosition;
        _nockingPoint.localPosition = new Vector3(x, p.y, p.z);
    }

    protected override void OnLateUpdate() => Redraw();

    // each limb piece spans two neighbouring points of the curve, mirrored for the lower limb
    void LayLimbs()
    {
        int half = _limbSegments.Length / 2;
        for (int i = 0; i < half; i++)
        {
            Vector3 a = _limb.GetPosition((float)i / half), b = _limb.GetPosition((float)(i + 1) / half);
            LaySegment(_limbSegments, i, a, b);
            LaySegment(_limbSegments, half + i, new Vector3(a.x, -a.y, 0f), new Vector3(b.x, -b.y, 0f));
        }
    }

    // a unit-long sprite piece stretched from a to b in the bow's space
    static void LaySegment(Transform?[] segments, int index, Vector3 a, Vector3 b)
    {
        if (index >= segments.Length || !segments[index]) return;
        Transform t = segments[index]!;
        Vector3 d = b - a;
        t.localPosition = new Vector3((a.x + b.x) * 0.5f, (a.y + b.y) * 0.5f, 0f);
        t.localRotation = Quaternion.Euler(0f, 0f, MathF.Atan2(d.y, d.x) * Maths.Rad2Deg);
        t.localScale = new Vector3(MathF.Sqrt(d.x * d.x + d.y * d.y), 1f, 1f);
    }

    public void Redraw()
    {
        if (!_transform || !_nockingPoint) return;
        Vector3 n = _nockingPoint!.localPosition;
        var tipRest = new Vector3(_stringRestingX, _bowHeight * 0.5f, 0f);
        Vector3 p0 = n + (tipRest - n).normalized * (_bowHeight * 0.5f);
        Vector3 p1 = 0.7f * p0;
        Vector3 p2 = Vector3.right + 0.7f * (tipRest - Vector3.right);
        _limb.StartPoint = p0;
        _limb.StartControlPoint = p1;
        _limb.EndControlPoint = p2;
        _limb.EndPoint = Vector3.zero;
        if (_limbLineRenderer)
        {
            int last = 2 * _limbPoints + 2;
            for (int i = 0; i <= _limbPoints + 1; i++)
            {
                float t = (float)i / (_limbPoints + 1);
                Vector3 b = _limb.GetPosition(t);
                _limbLineRenderer!.SetPosition(i, new Vector3(b.x, b.y, 0f));
                _limbLineRenderer.SetPosition(last - i, new Vector3(b.x, -b.y, 0f));
            }
        }
        LayLimbs();
        LaySegment(_stringSegments, 0, p0, n);
        LaySegment(_stringSegments, 1, n, new Vector3(p0.x, -p0.y, 0f));
        if (!_stringLineRenderer) return;
        // the string's own space sits at the rest line: shift the bow's points into it
        var shift = new Vector3(_stringRestingX, 0f, 0f);
        _stringLineRenderer!.SetPosition(0, p0 - shift);
        _stringLineRenderer.SetPosition(1, n - shift);
        _stringLineRenderer.SetPosition(2, new Vector3(p0.x, -p0.y, p0.z) - shift);
    }

}
#pragma warning restore CA1050
