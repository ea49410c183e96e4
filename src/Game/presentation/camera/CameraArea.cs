/*
 * Trigger callbacks keep a map from each character to its torso colliders inside a box, which is
 * refitted every frame to the camera's view. The exit that empties the map starts one delayed
 * routine, and that routine looks at the map again before it asks GameRules to end the round.
 * OnEnable finds the camera and fits the box; without either of them, Fit does nothing.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A trigger that always covers the camera's view. When every live athlete's torso has left the picture
/// it ends the round after a short wait; a torso that comes back in time cancels the ending.
/// </summary>
public class CameraArea : Behaviour
{
    public float endGameDelay = 2f;
    public float verticalPadding = 2f;
    /// <summary>The torso colliders in view, for inspection.</summary>
    public List<Collider> colliders = new();

    [NonSerialized] BoxCollider? _box;
    [NonSerialized] Camera? _camera;
    [NonSerialized] readonly Dictionary<Character, HashSet<Collider>> characterMap = new();
    [NonSerialized] RoutineHandle? _endRoutine;

    /// <summary>Characters with a torso in view.</summary>
    public int CharactersInView => characterMap.Count;
    public bool IsEnding => _endRoutine != null;

    protected override void OnEnable()
    {
        _box = GetComponent<BoxCollider>();
        _camera = Camera.main;
        if (!_camera) _camera = GetComponentInParent<Camera>();
        if (!_camera) return;
        if (transform.parent != _camera!.transform)
        {
            // Parenting without keeping the world pose, then copying the camera's position and
            // rotation, lines the box's local axes up with the view, which Fit relies on.
            transform.SetParent(_camera.transform, false);
            transform.position = _camera.transform.position;
            transform.rotation = _camera.transform.rotation;
        }
        Fit();
    }

    protected override void OnUpdate() => Fit();

    void Fit()
    {
        if (!_box || !_camera) return;
        float s = _camera!.orthographicSize, a = _camera.aspect;
        float depth = _camera.farClipPlane - _camera.nearClipPlane;
        // Orthographic size is half the view's height: size 5, aspect 1.6 and padding 2 give a box
        // 16 wide and 12 tall.
        var size = new Vector3(2f * s * a, 2f * s + verticalPadding, depth);
        var center = new Vector3(0f, 0f, depth * 0.5f);
        if (_box!.size != size) _box.size = size;
        if (_box.center != center) _box.center = center;
    }

    // Only the torso of a live character counts: limbs and balls come and go freely.
    static Character? TorsoOwner(Collider other)
    {
        Character? character = other.GetComponentInParent<Character>();
        if (!character || character!.isDead) return null;
        Rigidbody? body = other.attachedRigidbody;
        if (!body || body != character.torsoRigidbody) return null;
        return character;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Character? character = TorsoOwner(other);
        if (!character) return;
        if (!characterMap.TryGetValue(character!, out HashSet<Collider>? set))
        {
            set = new HashSet<Collider>();
            characterMap[character!] = set;
        }
        set.Add(other);
        RebuildColliders();
    }

    protected override void OnTriggerExit(Collider other)
    {
        Character? character = TorsoOwner(other);
        // A torso with several colliders stays in view until the last of them leaves.
        if (character && characterMap.TryGetValue(character!, out HashSet<Collider>? set) && set.Remove(other) && set.Count == 0)
        {
            characterMap.Remove(character!);
            // A wait already running is kept, so leaving again during it does not restart the
            // delay.
            if (characterMap.Count == 0 && _endRoutine == null) _endRoutine = StartRoutine(EndAfterDelay());
        }
        RebuildColliders();
    }

    IEnumerator EndAfterDelay()
    {
        yield return new WaitSeconds(endGameDelay);
        // Cleared before the check, so a later exit can start a new wait even when this one ends
        // nothing.
        _endRoutine = null;
        if (characterMap.Count > 0) yield break;
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.EndRound();
    }

    void RebuildColliders()
    {
        colliders.Clear();
        foreach (HashSet<Collider> set in characterMap.Values)
            foreach (Collider c in set) colliders.Add(c);
    }
}
#pragma warning restore CA1050
