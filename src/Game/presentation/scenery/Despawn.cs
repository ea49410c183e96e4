using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Removes its object a while after it appears or is first hit, optionally leaving something in its place.</summary>
public class Despawn : Behaviour
{
    public float _despawnTime = 8f;
    public DespawnTimer _timerStart = DespawnTimer.OnFirstCollision;
    public SceneObject? _replacementObject;

    [NonSerialized] bool _running;

    public DespawnTimer TimerStart => _timerStart;

    protected override void OnStart()
    {
        if (_timerStart == DespawnTimer.OnSpawn) DoDespawn();
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (_timerStart != DespawnTimer.OnFirstCollision) return;
        _timerStart = DespawnTimer.None;
        DoDespawn();
    }

    public void DoDespawn()
    {
        // one countdown per object: a second request would only destroy it twice
        if (_running || !sceneObject.activeInHierarchy) return;
        _running = true;
        StartRoutine(DespawnRoutine());
    }

    IEnumerator DespawnRoutine()
    {
        yield return new WaitSeconds(_despawnTime);
        if (_replacementObject)
        {
            SceneObject replacement = Instantiate(_replacementObject!, transform.position, transform.rotation);
            replacement.SetActive(true);
        }
        Destroy(sceneObject);
    }
}
#pragma warning restore CA1050
