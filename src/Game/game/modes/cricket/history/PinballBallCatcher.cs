/*
 * Polls once a frame for colliders within a sphere and deactivates the object of any rigidbody
 * tagged as a ball. It never talks to the launcher: PinballBallSpawner notices by itself that its
 * ball is no longer active and sends the next.
 */
using System;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>A hole in the table: any ball inside it is taken out of play, which sends the launcher's next one.</summary>
public class PinballBallCatcher : Behaviour
{
    const float GraceAfterLoad = 0.3f;

    [NonSerialized] SphereCollider? _sphere;
    [NonSerialized] readonly Collider[] _hits = new Collider[16];

    protected override void OnCreate() => _sphere = GetComponent<SphereCollider>();

    protected override void OnUpdate()
    {
        if (!_sphere || Time.timeSinceLevelLoad <= GraceAfterLoad) return;
        // The reach is half the collider's scaled radius, so a ball that merely brushes the rim
        // stays in play.
        float radius = 0.5f * transform.lossyScale.x * _sphere!.radius;
        int count = Physics.OverlapSphereNonAlloc(transform.position, radius, _hits);
        for (int i = 0; i < count; i++)
        {
            Collider hit = _hits[i];
            // Clearing the slot stops the reused buffer from holding on to colliders after the
            // frame.
            _hits[i] = null!;
            if (!hit) continue;
            Rigidbody? body = hit.GetComponentInParent<Rigidbody>();
            if (body && body!.sceneObject.CompareTag(Tags.BALL)) body!.sceneObject.SetActive(false);
        }
    }
}
#pragma warning restore CA1050
