/*
 * Fills an area centred on this object with copies of one background object at start. Each call to
 * InstantiateQuantum adds one more copy and records it in the list, which ResetQuantum walks to
 * remove them. The static state is only held here and steers none of the spawning.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Scatters copies of a background object over an area around itself.</summary>
public class BackgroundObjectSpawner : Behaviour
{
    static QuantumState _quantumState;

    /// <summary>
    /// The state is shared by all spawners, so the registered callback returns it to None whenever
    /// the resets are run.
    /// </summary>
    static BackgroundObjectSpawner() => StaticResets.Register(static () => _quantumState = QuantumState.None);

    public BackgroundObject? _backgroundObject;
    public int _quantumAmount = 9;
    [Authored] Vector2 _spawnArea = new(9f, 3f);

    [NonSerialized] readonly List<BackgroundObject> _quantumObjects = new();

    public static QuantumState QuantumState { get => _quantumState; set => _quantumState = value; }

    public IReadOnlyList<BackgroundObject> QuantumObjects => _quantumObjects;

    protected override void OnStart()
    {
        for (int i = 0; i < _quantumAmount; i++) InstantiateQuantum();
    }

    public void InstantiateQuantum()
    {
        if (!_backgroundObject)
        {
            Log.Warning("BackgroundObjectSpawner \"" + sceneObject.name + "\" has no object to scatter.", this);
            return;
        }
        Vector3 p = transform.position;
        float w = _spawnArea.x, h = _spawnArea.y;
        // Half the area lies on each side: the default 9 by 3 shifts x by up to 4.5 and y by up to
        // 1.5, while z is 0 whatever the spawner's depth.
        var at = new Vector3(p.x + Engine.Random.Range(-w * 0.5f, w * 0.5f), p.y + Engine.Random.Range(-h * 0.5f, h * 0.5f), 0f);
        BackgroundObject copy = Instantiate(_backgroundObject!, at, Quaternion.identity);
        copy.sceneObject.SetActive(true);
        _quantumObjects.Add(copy);
    }

    public void ResetQuantum()
    {
        // A copy may already have been destroyed elsewhere, so each entry is tested before Die.
        for (int i = 0; i < _quantumObjects.Count; i++)
            if (_quantumObjects[i]) _quantumObjects[i].Die(0f);
        _quantumObjects.Clear();
    }
}
#pragma warning restore CA1050
