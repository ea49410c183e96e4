/*
 * Places smoke and fire at their anchors once per stay in a scene. The static flag and scene name
 * outlast any one spawner, so a spawner starting in the scene last recorded does nothing, while a
 * different scene name spawns a new set.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Background smoke and fire that outlive the scene, so a round reload of the same scene keeps the
/// plumes already rising instead of starting them again.
/// </summary>
public class SmokeSpawner : Behaviour
{
    public ParticleSystem? smokePlumeTemplate;
    public ParticleSystem? fireBackgroundTemplate;
    public Transform[] spawnAnchors = Array.Empty<Transform>();
    public Transform[] fireSpawnAnchors = Array.Empty<Transform>();

    static bool _hasSpawnedSmoke;
    static string _spawnedInSceneName = "";

    /// <summary>
    /// Both values are cleared together, so the next spawner to start after a reset spawns again.
    /// </summary>
    static SmokeSpawner() => StaticResets.Register(static () => { _hasSpawnedSmoke = false; _spawnedInSceneName = ""; });

    protected override void OnStart()
    {
        string sceneName = Engine.Scenes.Active.name;
        if (_hasSpawnedSmoke && sceneName == _spawnedInSceneName) return;
        _hasSpawnedSmoke = true;
        _spawnedInSceneName = sceneName;
        SpawnAt(smokePlumeTemplate, spawnAnchors);
        SpawnAt(fireBackgroundTemplate, fireSpawnAnchors);
    }

    static void SpawnAt(ParticleSystem? template, Transform[] anchors)
    {
        if (!template) return;
        // Copies take only their position from the anchor; this fixed quarter turn about X
        // replaces the anchor's own rotation.
        Quaternion up = Quaternion.Euler(-90f, 0f, 0f);
        foreach (Transform anchor in anchors)
        {
            if (!anchor) continue;
            ParticleSystem copy = Instantiate(template!, anchor.position, up);
            copy.sceneObject.SetActive(true);
            Engine.Scenes.MarkPersistent(copy.sceneObject);
        }
    }
}
#pragma warning restore CA1050
