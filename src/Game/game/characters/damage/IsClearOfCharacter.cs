using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// On a thrown or knocked-off object: once no body part of any character is near it, its own
/// <see cref="IgnoreCollider"/> lets it collide with its former holder again.
/// </summary>
public class IsClearOfCharacter : Behaviour
{
    public float clearanceRadius = 0.25f;
    public bool isDetached;

    readonly Collider[] _near = new Collider[32];

    protected override void OnUpdate()
    {
        if (!isDetached) return;
        int n = Physics.OverlapSphereNonAlloc(transform.position, clearanceRadius, _near, Physics.AllLayers);
        for (int i = 0; i < n; i++)
        {
            Rigidbody? body = _near[i].sceneObject.GetComponentInParent<Rigidbody>();
            if (body && body!.sceneObject.CompareTag(Tags.BODY_PART)) return;
        }
        IgnoreCollider? ignore = GetComponent<IgnoreCollider>();
        if (ignore) ignore!.UnignoreColliders();
        enabled = false;
    }
}
#pragma warning restore CA1050
