using Engine;

#pragma warning disable CA1050
/// <summary>Now and then a round gets a duck, flying in from one end or the other.</summary>
public class DuckSpawner : Behaviour
{
    public Duck? duckTemplate;
    public float chanceOfDuck = 0.3f;
    public Transform? duckLeftSpawnAnchor;
    public Transform? duckRightSpawnAnchor;

    protected override void OnStart()
    {
        if (Engine.Random.value > chanceOfDuck) return;
        bool left = Engine.Random.value < 0.5f;
        Transform? anchor = left ? duckLeftSpawnAnchor : duckRightSpawnAnchor;
        if (!duckTemplate || !anchor) return;
        Duck duck = Instantiate(duckTemplate!, anchor!.position, anchor.rotation);
        duck.playerSide = left ? -1 : 1;
        duck.sceneObject.SetActive(true);
    }
}
#pragma warning restore CA1050
