using Engine;

#pragma warning disable CA1050
/// <summary>Keeps a tennis player's racket, lower arms and held ball out of this object's colliders.</summary>
public class IgnoreTennisPlayerGear : Behaviour
{
    public TennisPlayer? tennisPlayer;

    protected override void OnStart()
    {
        if (!tennisPlayer) return;
        TennisPlayer player = tennisPlayer!;
        if (player.bat) IgnoreNow(player.bat!.sceneObject);
        if (player.frontLowerArmJoint) IgnoreNow(player.frontLowerArmJoint!.sceneObject);
        if (player.backLowerArm) IgnoreNow(player.backLowerArm!.sceneObject);
        // the ball's own component ignores on its first frame
        if (player.ball) player.ball!.sceneObject.AddComponent<IgnoreCollider>().colliderParentToIgnore = sceneObject;
    }

    void IgnoreNow(SceneObject gear)
    {
        var ignore = gear.AddComponent<IgnoreCollider>();
        ignore.colliderParentToIgnore = sceneObject;
        ignore.IgnoreColliders();
    }
}
#pragma warning restore CA1050
