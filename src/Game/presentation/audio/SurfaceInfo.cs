using Engine;

#pragma warning disable CA1050
/// <summary>Names the surface of the object it sits on.</summary>
public class SurfaceInfo : Behaviour
{
    public SurfaceType? surfaceType;

    /// <summary>The hitter's own surface: on the object or its children.</summary>
    public static SurfaceInfo? OwnSurface(Component self) => self.GetComponentInChildren<SurfaceInfo>(true);

    /// <summary>The surface that was hit: on the other collider's object or its parents.</summary>
    public static SurfaceInfo? HitSurface(Collision collision) => collision.collider.GetComponentInParent<SurfaceInfo>(true);
}
#pragma warning restore CA1050
