using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Random = Engine.Random;

#pragma warning disable CA1050
/// <summary>
/// Keeps up to a number of props alive at random spots: after a delay, and then every interval, it tops
/// the live set up by one. A prop that despawns is replaced at the next tick.
/// </summary>
public class Spawner : Behaviour
{
    public List<SceneObject?> _spawnTemplates = new();
    public List<Transform?> _spawnLocations = new();
    public int _maxSpawns = 1;
    public float _spawnDelay = 1f;
    public float _spawnInterval = 1f;
    public float _spawnIntervalVariance;
    public bool _respectLocationSortingGroup;

    [NonSerialized] readonly List<SceneObject?> _spawns = new();

    /// <summary>The props alive now (destroyed ones are dropped at each tick).</summary>
    public IReadOnlyList<SceneObject?> Spawns => _spawns;

    protected override IEnumerator? OnStartRoutine() => SpawnerRoutine();

    public IEnumerator SpawnerRoutine()
    {
        yield return new WaitSeconds(_spawnDelay);
        int droppedLocations = _spawnLocations.RemoveAll(l => CheckNull(l));
        int droppedTemplates = _spawnTemplates.RemoveAll(t => CheckNull(t));
        if (droppedLocations + droppedTemplates > 0)
            Log.Warning("Spawner \"" + name + "\" skips " + droppedLocations + " missing location(s) and " + droppedTemplates + " missing template(s).", this);

        while (true)
        {
            _spawns.RemoveAll(s => CheckNull(s));
            if (_spawnLocations.Count == 0 || _spawnTemplates.Count == 0) yield break;
            if (_spawns.Count < _maxSpawns) Spawn();
            yield return new WaitSeconds(_spawnInterval + Random.Range(0f, _spawnIntervalVariance));
        }
    }

    /// <summary>Whether the object is missing or destroyed.</summary>
    public static bool CheckNull(EngineObject? obj) => !obj;

    void Spawn()
    {
        Transform location = _spawnLocations[Random.Range(0, _spawnLocations.Count)]!;
        SceneObject template = _spawnTemplates[Random.Range(0, _spawnTemplates.Count)]!;
        SceneObject spawn = Instantiate(template, location.position, transform.rotation, transform.parent);
        spawn.SetActive(true);
        _spawns.Add(spawn);
        if (!_respectLocationSortingGroup) return;
        SortingGroup? from = location.GetComponent<SortingGroup>();
        if (!from) return;
        SortingGroup? to = spawn.GetComponent<SortingGroup>();
        if (!to)
        {
            Log.Warning("Spawner \"" + name + "\": \"" + template.name + "\" has no sorting group to take the location's order; it keeps its own.", this);
            return;
        }
        to!.sortingLayerID = from!.sortingLayerID;
        to.sortingOrder = from.sortingOrder;
    }
}
#pragma warning restore CA1050
