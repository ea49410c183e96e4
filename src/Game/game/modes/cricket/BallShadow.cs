/*
 * Places a sprite on the ground beneath its object after each frame's movement, scaling and fading
 * it by height. Ground height comes from a downward ray when castToGround is set, otherwise from
 * groundTransform, or zero without one. OnCreate stores the authored scale and colour that every
 * later frame works from.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A blob under a low ball: full size and colour on the ground, smaller and fainter as it rises, none from its range up.</summary>
public class BallShadow : Behaviour
{
    const float RayLength = 1024f;
    const float ShadowZ = 0.1f;

    public SpriteRenderer? shadowSprite;
    public float maxShadowRange = 0.5f;
    public float xOffsetFromRight;
    public float xOffsetFromUp;
    public Transform? groundTransform;
    public bool castToGround;

    [NonSerialized] Vector3 shadowScale;
    [NonSerialized] Color shadowColor;
    [NonSerialized] RaycastHit groundHit;
    [NonSerialized] bool hasGroundHit;

    protected override void OnCreate()
    {
        if (!shadowSprite)
        {
            Log.Error(sceneObject.name + " has no shadow sprite", this);
            return;
        }
        // Kept because OnLateUpdate overwrites both on the sprite; working from the live values
        // would shrink and fade it further each frame.
        shadowScale = shadowSprite!.transform.localScale;
        shadowColor = shadowSprite.color;
    }

    protected override void OnLateUpdate()
    {
        if (!shadowSprite) return;
        Vector3 p = transform.position;
        float groundY = groundTransform ? groundTransform!.position.y : 0f;
        float h = p.y - groundY;
        if (castToGround)
        {
            if (Physics.Raycast(p, Vector3.down, out RaycastHit hit, RayLength, Physics.AllLayers))
            {
                groundHit = hit;
                hasGroundHit = true;
                h = p.y - hit.point.y;
            }
            // a miss keeps the shadow on the ground it last saw
            if (hasGroundHit) groundY = groundHit.point.y;
        }

        Transform shadow = shadowSprite!.transform;
        if (h <= -1f || h >= maxShadowRange)
        {
            shadowSprite.enabled = false;
            return;
        }
        shadowSprite.enabled = true;
        // Only the x part of the offsets is used, so turning the ball shifts the shadow sideways
        // but never off the ground height.
        float x = p.x + transform.right.x * xOffsetFromRight + transform.up.x * xOffsetFromUp;
        shadow.SetPositionAndRotation(new Vector3(x, groundY, p.z + ShadowZ), Quaternion.identity);
        // At height 0.25 with a range of 0.5, near is 0.5: the scale is 0.66 of the authored one
        // and the alpha half.
        float near = 1f - h / maxShadowRange;
        shadow.localScale = shadowScale * (near * 0.66f + 0.33f);
        shadowSprite.color = new Color(shadowColor.r, shadowColor.g, shadowColor.b, shadowColor.a * near);
    }
}
#pragma warning restore CA1050
