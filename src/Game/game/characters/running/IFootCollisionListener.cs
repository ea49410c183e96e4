using Engine;

#pragma warning disable CA1050
/// <summary>Hears every ground contact point of a foot, every physics step it lasts.</summary>
public interface IFootCollisionListener
{
    void OnFootCollision(FootCollision foot, Collider otherCollider);
}
#pragma warning restore CA1050
