/*
 * Lets a spectator wait for the wave, bob, and fire its camera flash. OlympicCrowd sets the tint,
 * parent and cheerDirection, then calls CheerAfter; OnUpdate runs the delay down and calls Cheer.
 * Just a column's base moves itself, and those under it are carried by the transform hierarchy.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>
/// One spectator: bobs in the wave once its side has cheered (for good), and snaps a photo now and then,
/// far more often while cheering. Spectators hung under their column's base bob with it.
/// </summary>
public class OlympicCrowdMember : Behaviour
{
    const float FollowRate = 8f, CheeringFlashBoost = 0.3f;

    public Color colorAdjust;
    public float cheeringAmount = 1f;
    public float cheeringSpeed = 2f;
    public float cheeringXWaveMultiplier = 1f;
    public OlympicCameraFlash? cameraFlash;
    public SpriteRenderer? sprite;
    /// <summary>
    /// Seconds between flashes while idle, so a larger value means fewer of them.
    /// </summary>
    public float cameraFlashCounterFrequency = 33f;

    [System.NonSerialized] public Vector3 startPosition;
    [System.NonSerialized] public float cheeringOffset;
    [System.NonSerialized] public bool cheering;
    [System.NonSerialized] public float cheerDirection = 1f;
    [System.NonSerialized] public float cameraFlashCounter;
    [System.NonSerialized] public bool hasParentCrowdMember;
    /// <summary>
    /// Seconds until the wave arrives; negative means none is pending.
    /// </summary>
    [System.NonSerialized] public float cheerDelay = -1f;

    protected override void OnStart()
    {
        startPosition = transform.localPosition;
        cheeringOffset = transform.position.x * cheeringXWaveMultiplier;
        if (sprite) sprite!.color += colorAdjust * Engine.Random.value;
        // A random start keeps the crowd's flashes from firing together.
        cameraFlashCounter = Engine.Random.value * cameraFlashCounterFrequency;
    }

    /// <summary>Starts cheering now.</summary>
    public void Cheer()
    {
        cheering = true;
        cheerDelay = -1f;
    }

    /// <summary>Starts cheering after a delay: the wave reaches this spectator.</summary>
    public void CheerAfter(float delay)
    {
        if (delay <= 0f) Cheer();
        else cheerDelay = delay;
    }

    public void SetParent(OlympicCrowdMember baseMember)
    {
        transform.SetParent(baseMember.transform, true);
        hasParentCrowdMember = true;
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        if (cheerDelay >= 0f)
        {
            cheerDelay -= dt;
            if (cheerDelay < 0f) Cheer();
        }
        if (cheering && !hasParentCrowdMember)
        {
            Vector3 p = transform.localPosition;
            // The phase comes from world x, so the bob travels: rightwards for direction -1,
            // leftwards for 1.
            float target = startPosition.y + cheeringAmount * Maths.Sin(cheeringOffset + cheeringSpeed * Time.time * cheerDirection);
            // The clamp stops a long frame (over 0.125 s) from overshooting the target.
            transform.localPosition = new Vector3(p.x, Maths.Lerp(p.y, target, Maths.Clamp01(FollowRate * dt)), p.z);
            // With 33, a cheering base gains 1 + 33 * 0.3 = 10.9 a second, flashing about every 3
            // seconds; followers stay at 33.
            cameraFlashCounter += dt * cameraFlashCounterFrequency * CheeringFlashBoost;
        }
        cameraFlashCounter += dt;
        if (cameraFlashCounter < cameraFlashCounterFrequency) return;
        // Subtracting keeps the overshoot for the next interval.
        cameraFlashCounter -= cameraFlashCounterFrequency;
        if (cameraFlash) cameraFlash!.Flash();
    }
}
#pragma warning restore CA1050
