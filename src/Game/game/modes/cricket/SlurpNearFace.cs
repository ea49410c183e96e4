using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A tea cup that scores for its drinker while it is held steady at the drinker's face: a point in every
/// frame it stays there, so the trick is keeping it there.
/// </summary>
public class SlurpNearFace : Behaviour
{
    public Transform? faceTransform;
    public Character? character;
    public float maxDistance = 0.4f;
    public float minVelocity = 5f;
    public EmitBasedOnVelocityChange? particlesEmissionControl;
    public List<AudioClip> slurpClips = new();
    public List<AudioClip> slurpFinishClips = new();
    public int clipIndex;
    public float pauseTime;
    /// <summary>Seconds a scored sip holds off the next; 0 scores every frame the cup stays at the face.</summary>
    public float slurpPause;

    [NonSerialized] Rigidbody? _body;

    protected override void OnStart()
    {
        character = GetComponentInParent<Character>();
        _body = GetComponent<Rigidbody>();
        clipIndex = slurpClips.Count > 0 ? Engine.Random.Range(0, slurpClips.Count) : 0;
    }

    protected override void OnParentChanged()
    {
        if (faceTransform) return;
        Character? holder = GetComponentInParent<Character>();
        CharacterHead? head = holder ? holder!.GetComponentInChildren<CharacterHead>() : null;
        if (head) faceTransform = head!.transform;
    }

    protected override void OnUpdate()
    {
        if (!faceTransform) return;
        Vector3 p = transform.position, face = faceTransform!.position;
        float d = new Vector2(p.x - face.x, p.y - face.y).magnitude;
        if (pauseTime > 0f) pauseTime -= Time.deltaTime;
        float speed = _body ? _body!.velocity.magnitude : 0f;
        if (d >= maxDistance || speed >= minVelocity || pauseTime > 0f) return;
        GameRules? rules = GameRules.Instance;
        Character? holder = character ? character : GetComponentInParent<Character>();
        if (!rules || !holder) return;
        int side = holder!.playerSide;
        rules!.ModifyScore(side, 1, false);
        EffectsManager.ShowScorePopup(p + 0.3f * Vector3.up, 0.5f * Vector3.up, 1, rules.GetTeamUIColor(side));
        clipIndex++;
        pauseTime = slurpPause;
        if (particlesEmissionControl) particlesEmissionControl!.SetEmission(15f);
    }

    public void NextClip() => clipIndex++;
}
#pragma warning restore CA1050
