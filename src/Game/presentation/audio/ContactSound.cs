using Engine;

#pragma warning disable CA1050
/// <summary>What the contact sound components read from a contact: its speed and where it happened.</summary>
public static class ContactSound
{
    public static float Speed(Collision collision) => collision.relativeVelocity.magnitude;

    /// <summary>The first contact point, or the hitter's own position when the record carries none.</summary>
    public static Vector3 Point(Collision collision, Component self)
        => collision.contactCount > 0 ? collision.GetContact(0).point : self.transform.position;

    /// <summary>True, and the time taken, when more than the delay has passed since the last counted contact.</summary>
    public static bool Due(ref float lastImpactTime, float minImpactDelay)
    {
        float now = Time.time;
        if (now - lastImpactTime <= minImpactDelay) return false;
        lastImpactTime = now;
        return true;
    }

    /// <summary>A contact counts for the tagged components when they are on and the other bears the tag (any, when empty).</summary>
    public static bool Counts(Behaviour self, Collision collision, string collideWithTag)
        => self.enabled && (string.IsNullOrEmpty(collideWithTag) || collision.gameObject.CompareTag(collideWithTag));
}
#pragma warning restore CA1050
