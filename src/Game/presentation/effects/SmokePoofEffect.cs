/*
 * Drops an unparented copy of a smoke template at a chosen point, either on start or whenever Poof
 * is called, and schedules its removal.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>One puff of smoke at a point, cleared away after a few seconds.</summary>
public class SmokePoofEffect : Behaviour
{
    const float PuffLifetime = 4f;

    public Transform? centerTransform;
    public bool showOnStart;
    public SceneObject? smokePuffTemplate;

    protected override void OnStart()
    {
        if (showOnStart) Poof();
    }

    public void Poof()
    {
        if (!smokePuffTemplate) return;
        // Without a centre transform the puff appears at this object's own position.
        Vector3 at = centerTransform ? centerTransform!.position : transform.position;
        SceneObject puff = Instantiate(smokePuffTemplate!, at, Quaternion.identity);
        puff.SetActive(true);
        Destroy(puff, PuffLifetime);
    }
}
#pragma warning restore CA1050
