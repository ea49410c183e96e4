using System;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// One decaying sinusoidal shake of the main camera around its rest point. A new request replaces the
/// running one rather than adding to it, so a flurry of hits never throws the picture off the pitch.
/// </summary>
public class CameraShake : SingletonBehaviour<CameraShake>
{
    /// <summary>A long hitch must not become one big jump: the shake steps at most this long a frame.</summary>
    public const float MaxDeltaTime = 0.0334f;
    const float TwoPi = MathF.PI * 2f;
    const int RandomSeed = 0x5A4E;

    Vector3 centerPos;
    float sinXRate, sinYRate;
    float sinXCounter, sinYCounter;
    float shakeM;
    float shakeDistanceM = 0.3f;
    // a shake's draws come from a stream of its own, so shaking the view never shifts the play
    Engine.Random.State _random;
    bool _hasRandom;

    /// <summary>The magnitude still to run; 0 when idle.</summary>
    public float Magnitude => shakeM;
    public Vector3 CenterPos => centerPos;

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetCenterPos();
    }

    /// <summary>The distance argument is accepted for the callers' sake; the amplitude keeps its own distance.</summary>
    public void Shake(float m, float xM, float yM, float distanceM)
    {
        _ = distanceM;
        shakeM = m;
        SetRates(xM, yM);
        sinXCounter = MathF.PI * xM + TwoPi;
        sinYCounter = MathF.PI * yM + TwoPi;
    }

    public void Shake(float m, float xM, float yM, float distanceM, float shakeRateM)
    {
        Shake(m, xM, yM, distanceM);
        sinXRate *= shakeRateM;
        sinYRate *= shakeRateM;
    }

    /// <summary>Called every frame of a rumble: keeps the phases running so the motion stays smooth.</summary>
    public void ContinuousShake(float m, float xM, float yM, float distanceM)
    {
        _ = distanceM;
        Log.Info("Shake");
        shakeM = m;
        SetRates(xM, yM);
    }

    /// <summary>Fades with distance from the camera, gone at 80 units.</summary>
    public void Shake(float m, float xM, float yM, float distanceM, Vector3 pos)
    {
        Log.Info("Shake");
        float d = Vector3.Distance(transform.position, pos);
        shakeM = m * (1f - d / 80f);
        SetRates(xM, yM);
        Engine.Random.State game = BeginOwnRandom();
        sinXCounter = Engine.Random.Range(0f, TwoPi);
        sinYCounter = Engine.Random.Range(0f, TwoPi);
        EndOwnRandom(game);
        shakeDistanceM = distanceM;
    }

    public void ResetCenterPos() => centerPos = transform.localPosition;

    public void SetCenterPos(Vector3 worldPosition)
    {
        var p = new Vector3(worldPosition.x, worldPosition.y, transform.position.z);
        Transform? parent = transform.parent;
        centerPos = parent ? parent!.InverseTransformPoint(p) : p;
    }

    void SetRates(float xM, float yM)
    {
        Engine.Random.State game = BeginOwnRandom();
        sinXRate = (77f + 44f * Engine.Random.value) * xM;
        sinYRate = (77f + 44f * Engine.Random.value) * yM;
        EndOwnRandom(game);
    }

    Engine.Random.State BeginOwnRandom()
    {
        Engine.Random.State game = Engine.Random.state;
        if (_hasRandom) Engine.Random.state = _random;
        else
        {
            Engine.Random.InitState(RandomSeed);
            _hasRandom = true;
        }
        return game;
    }

    void EndOwnRandom(Engine.Random.State game)
    {
        _random = Engine.Random.state;
        Engine.Random.state = game;
    }

    protected override void OnLateUpdate()
    {
        float dt = Maths.Clamp(Time.deltaTime, 0f, MaxDeltaTime);
        sinXCounter += sinXRate * dt;
        sinYCounter += sinYRate * dt;
        sinXRate *= 1f - 4f * dt;
        sinYRate *= 1f - 4f * dt;
        if (shakeM <= 0f) return;

        shakeM = MathF.Max(0f, (1f - 2.2f * dt) * shakeM - 0.3f * dt);
        float m = shakeM, d = shakeDistanceM;
        var target = new Vector3(
            centerPos.x + d * (MathF.Sin(sinXCounter) * m * 0.3f),
            centerPos.y + Maths.Clamp(0.6f * d, -0.6f, 0.6f) * m * MathF.Sin(sinYCounter),
            centerPos.z);
        float k = Maths.Clamp01(25f * dt);
        transform.localPosition = Vector3.Lerp(transform.localPosition, target, k);
    }
}
#pragma warning restore CA1050
