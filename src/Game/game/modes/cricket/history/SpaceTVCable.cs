/*
 * Picks which end of the cable is held and which one travels, then leads the travelling end to its
 * plug. SetupEndOfCable has to run first: it stores the target and hooks _stickToPlug to the loose
 * end. Until then OnFixedUpdate returns early; afterwards it moves that body every physics step,
 * while the added SpaceTVCableWallAttachment pulls the base end outwards.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A plug's cable: one end held beyond the screen edge, the other dragged along after its plug.</summary>
public class SpaceTVCable : Behaviour
{
    static readonly Vector3 LeftEndAnchor = new(0f, -0.16f, 0f);

    public Rigidbody? _leftSideOfCable;
    public Rigidbody? _rightSideOfCable;
    public Rigidbody? _stickToPlug;
    public Rigidbody? _baseOfCable;
    public Transform? _targetTransform;
    public float stickSpeed = 2f;
    // kept for a body reference nothing uses yet
    public Rigidbody? EndOfCable;

    public void SetupEndOfCable(Transform plug)
    {
        _targetTransform = plug;
        Joint? joint = _stickToPlug ? _stickToPlug!.GetComponent<Joint>() : null;
        Rigidbody? end;
        // The cable's own x picks the side: above 0 the right end becomes the base, and exactly 0
        // falls to the other branch.
        if (transform.position.x > 0f)
        {
            _baseOfCable = _rightSideOfCable;
            end = _leftSideOfCable;
            if (joint)
            {
                joint!.connectedBody = end;
                joint.autoConfigureConnectedAnchor = false;
                joint.connectedAnchor = LeftEndAnchor;
            }
        }
        else
        {
            _baseOfCable = _leftSideOfCable;
            end = _rightSideOfCable;
            if (joint) joint!.connectedBody = end;
        }
        if (_stickToPlug && end) _stickToPlug!.position = end!.position;
        if (_baseOfCable && !_baseOfCable!.GetComponent<SpaceTVCableWallAttachment>())
            _baseOfCable.sceneObject.AddComponent<SpaceTVCableWallAttachment>();
    }

    protected override void OnFixedUpdate()
    {
        if (!_targetTransform || !_stickToPlug) return;
        float step = Time.fixedDeltaTime;
        _stickToPlug!.MovePosition(Vector3.MoveTowards(_stickToPlug.position, _targetTransform!.position, stickSpeed * step));
        // The speed climbs by 4 a second up to 7, so from 2 it tops out after 1.25 s.
        stickSpeed = Maths.MoveTowards(stickSpeed, 7f, 4f * step);
    }
}
#pragma warning restore CA1050
