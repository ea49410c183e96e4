using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Sends a small flock across the back of the scene. The flock outlives the round's reload, and while any
/// of its ducks is still flying no spawner starts another. Ducks come from the template's pool: one that
/// has flown its time is hidden and flies again in a later flock.
/// </summary>
public class BackgroundDuckSpawner : Behaviour
{
    const float LineSpacing = 0.66f;
    const float QuickSpawnWait = 0.01f;

    /// <summary>The background ducks flying now, whichever spawner sent them.</summary>
    public static readonly List<Duck> ducks = new();

    static BackgroundDuckSpawner() => StaticResets.Register(static () => ducks.Clear());

    public Duck? duckTemplate;
    public float chanceToSpawn = 0.3f;
    public Transform? leftSpawnAnchor;
    public Transform? rightSpawnAnchor;
    public float spawnXVariation = 1f;
    public float spawnYVariation = 3f;
    public int minCount = 1;
    public int maxCount = 6;
    public bool spawnDelayed = true;
    public float spawnDelayTime = 1.5f;
    public float duckLifeTime = 30f;
    public bool dontDestroyDucksOLoad = true;
    public int forceSide;
    public float randomYScatter;

    [NonSerialized] int _side;
    [NonSerialized] int _count;

    protected override void OnStart()
    {
        if (Engine.Random.value > chanceToSpawn) return;
        _side = forceSide != 0 ? forceSide : Engine.Random.value < 0.5f ? -1 : 1;
        _count = Engine.Random.Range(minCount, maxCount);
        StartRoutine(SpawnFlock());
    }

    IEnumerator SpawnFlock()
    {
        ducks.RemoveAll(static d => !d || !d.sceneObject.activeSelf);
        if (ducks.Count > 0) yield break;
        Transform? anchor = _side == -1 ? leftSpawnAnchor : rightSpawnAnchor;
        if (!duckTemplate || !anchor) yield break;
        var offset = new Vector3(Engine.Random.value * spawnXVariation, Engine.Random.value * spawnYVariation, 0f);
        ReadyDucks(anchor!);
        // the gap between ducks is the same all flock long: one wait object, not one a duck
        var gap = new WaitSeconds(spawnDelayed ? spawnDelayTime : QuickSpawnWait);
        for (int i = 0; i < _count; i++)
        {
            Log.Info("Spawn Duck");
            Vector3 at = anchor!.position + Vector3.up * (randomYScatter * (2f * Engine.Random.value - 1f));
            // a duck that lives through loads is hidden after its time; one that does not goes with the scene;
            // a copy not readied (its flock found too few) is kept here
            SceneObject copy = TemplatePool.For(duckTemplate!.sceneObject).Spawn(at + offset, anchor.rotation, null, dontDestroyDucksOLoad ? duckLifeTime : 0f);
            Duck duck = copy.GetComponent<Duck>()!;
            if (dontDestroyDucksOLoad && !duck.PartsNoted) Engine.Scenes.MarkPersistent(copy);
            duck.PrepareFlight(_side);
            ducks.Add(duck);
            if (!spawnDelayed)
            {
                duck.transform.position += Vector3.right * (i * _side * LineSpacing);
                duck.AddTime(spawnDelayTime * i);
            }
            yield return gap;
        }
    }

    // The flock starts with the round: its ducks are made now, hidden, rather than one by one while it
    // flies in play. Those that live through loads are kept from now on, as a spawned one would be.
    void ReadyDucks(Transform anchor)
    {
        TemplatePool pool = TemplatePool.For(duckTemplate!.sceneObject);
        pool.EnsureSpares(_count, anchor.position, spare =>
        {
            spare.GetComponent<Duck>()!.NoteParts();
            if (dontDestroyDucksOLoad) Engine.Scenes.MarkPersistent(spare);
        });
    }
}
#pragma warning restore CA1050
