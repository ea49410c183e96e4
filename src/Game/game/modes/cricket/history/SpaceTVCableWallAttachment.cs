using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Holds a cable's far end just past the screen edge on its own side, softly, so the cable can sway.</summary>
public class SpaceTVCableWallAttachment : Behaviour
{
    [NonSerialized] Rigidbody? _body;

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        if (_body) _body!.mass = 2f;
    }

    protected override void OnFixedUpdate()
    {
        if (!_body) return;
        Camera? cam = Camera.main;
        ViewportFitter? fitter = cam ? cam!.GetComponent<ViewportFitter>() : null;
        if (!fitter) return;
        float step = Time.fixedDeltaTime;
        Vector3 p = _body!.position;
        var target = new Vector3((fitter!.MiddleRight.x + 0.3f) * (p.x < 0f ? -1f : 1f), 1f, 0f);
        _body.AddForce((target - p) * (29f * step), ForceMode.VelocityChange);
        _body.velocity *= 1f - 7f * step;
    }
}
#pragma warning restore CA1050
