using System;
using System.Collections.Generic;
using Collections;
using Engine;
using Engine.UI;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// The one place gameplay asks for visual feedback: sparks, dust, shakes, rain, the upside-down view,
/// score and medal popups, blob shadows and the ultra-cricket blast. One live particle system per kind is
/// made at the start and every burst emits single particles into it, so a hit creates no objects.
/// </summary>
public class EffectsManager : SingletonBehaviour<EffectsManager>
{
    public SceneObject? rainEffectTemplate;
    public ParticleSystem? hitEffectTemplate;
    public ParticleSystem? dustPuffEffectTemplate;
    public ParticleSystem? dustPuffEffectLargeTemplate;
    /// <summary>Shortest time between two spark bursts, and between two dust puffs.</summary>
    public float hitEffectCooldown = 0.1f;
    public bool flipCameraOnStart;
    public List<RectTransform> uiTransforms = new();
    public bool flipUIWithRotation;
    public SpriteRenderer? blobShadowSpriteRendererTemplate;
    public SpriteMask? dustParticlesMask;
    public Color dustColor1 = new(0.5f, 0.5f, 0.5f, 1f);
    public Color dustColor2 = new(0.5f, 0.5f, 0.5f, 1f);
    public PointsPopup? pointPopupTemplate;
    public SceneObject? goldMedalPopupTemplate;
    public SceneObject? silverMedalPopupTemplate;
    public SceneObject? bronzeMedalPopupTemplate;
    public ParticleSystem? ultraCricketBlast;

    [NonSerialized] CameraShake? cameraShake;
    [NonSerialized] SceneObject? rainEffect;
    [NonSerialized] ParticleSystem? hitEffect;
    [NonSerialized] ParticleSystem? dustPuffEffect;
    [NonSerialized] ParticleSystem? dustPuffLargeEffect;
    [NonSerialized] float hitEffectCooldownTimer;
    [NonSerialized] float dustEffectCooldownTimer;
    [NonSerialized] bool shownMedalLeft, shownMedalRight, shownMedalCenter;

    static readonly List<Joint> s_joints = new();

    public SpriteMask? DustParticlesMask { get; set; }
    public SceneObject? RainEffect => rainEffect ? rainEffect : null;
    public ParticleSystem? HitEffect => hitEffect ? hitEffect : null;
    public ParticleSystem? DustPuffEffect => dustPuffEffect ? dustPuffEffect : null;
    public ParticleSystem? DustPuffLargeEffect => dustPuffLargeEffect ? dustPuffLargeEffect : null;

    protected override void OnStart()
    {
        Camera? main = Camera.main;
        if (main) cameraShake = main!.GetComponent<CameraShake>();
        if (hitEffectTemplate) hitEffect = Instantiate(hitEffectTemplate!);
        // no sparks in the first moments of a scene: the athletes settle onto the turf
        hitEffectCooldownTimer = hitEffectCooldown;
        if (dustPuffEffectTemplate) dustPuffEffect = Instantiate(dustPuffEffectTemplate!);
        if (dustPuffEffectLargeTemplate) dustPuffLargeEffect = Instantiate(dustPuffEffectLargeTemplate!);
        if (dustParticlesMask)
            DustParticlesMask = Instantiate(dustParticlesMask!, new Vector3(0f, 3.2f, 0f), Quaternion.identity, transform.parent);
        if (flipCameraOnStart) FlipCamera();
    }

    protected override void OnUpdate()
    {
        hitEffectCooldownTimer -= Time.deltaTime;
        dustEffectCooldownTimer -= Time.deltaTime;
    }

    public void ShowHitEffect(Vector3 origin, int count, float force, Vector3 velocity)
    {
        if (hitEffectCooldownTimer > 0f) return;
        ParticleSystem? sparks = HitEffect;
        for (int i = 0; i < count; i++)
        {
            Vector3 u = Engine.Random.insideUnitSphere;
            float r = Engine.Random.value;
            if (!sparks) continue;
            var p = new EmitParams { position = origin + u * 0.05f, velocity = u * force + velocity * (1f + 4f * r) };
            sparks!.Emit(p, 1);
        }
        hitEffectCooldownTimer = hitEffectCooldown;
    }

    /// <summary>Lets the very next spark burst through, however recent the last one.</summary>
    public void ClearHitCooldown() => hitEffectCooldownTimer = 0f;

    public void ShowDustPuffEffect(Vector3 origin, Vector3 normal, int count, float force, Vector3 velocity)
        => Puff(DustPuffEffect, 0.05f, origin, normal, count, force, velocity);

    public void ShowDustPuffEffectLarge(Vector3 origin, Vector3 normal, int count, float force, Vector3 velocity)
        => Puff(DustPuffLargeEffect, 0.1f, origin, normal, count, force, velocity);

    // Both puffs share one timer: however many feet land at once, the turf kicks up one cloud.
    void Puff(ParticleSystem? system, float radius, Vector3 origin, Vector3 normal, int count, float force, Vector3 velocity)
    {
        if (dustEffectCooldownTimer > 0f) return;
        for (int i = 0; i < count; i++)
        {
            Vector3 u = Engine.Random.insideUnitSphere;
            u = new Vector3(u.x, MathF.Abs(u.y), u.z);
            float r = Engine.Random.value;
            float r2 = Engine.Random.value;
            if (!system) continue;
            Color32 colour = Color.Lerp(dustColor1, dustColor2, r2);
            var p = new EmitParams
            {
                position = origin + u * radius,
                velocity = u * (0.2f * force) + velocity * 0.5f + normal * (force * (0.2f + 0.4f * r)),
                startColor = colour,
            };
            system!.Emit(p, 1);
        }
        dustEffectCooldownTimer = hitEffectCooldown;
    }

    public void DoImpactCameraShake() => DoImpactCameraShake(0.5f);

    public void DoImpactCameraShake(float strength)
    {
        if (cameraShake) cameraShake!.Shake(strength, 1f, 1f, 1f);
    }

    /// <summary>Call every frame the rumble lasts.</summary>
    public void DoContinuousCameraShake(float strength)
    {
        if (cameraShake) cameraShake!.ContinuousShake(strength, 1f, 1f, 1f);
    }

    public void ShowRain()
    {
        if (rainEffectTemplate) rainEffect = Instantiate(rainEffectTemplate!);
    }

    public void FlipCamera()
    {
        foreach (RectTransform ui in uiTransforms)
        {
            if (!ui) continue;
            if (flipUIWithRotation) ui.localRotation = Quaternion.Euler(0f, 0f, 180f);
            else ui.localScale = new Vector3(1f, -1f, 1f);
        }
        SetCameraFlip(new Vector3(1f, -1f, 1f));
    }

    public void UnflipCamera()
    {
        foreach (RectTransform ui in uiTransforms)
        {
            if (!ui) continue;
            if (flipUIWithRotation) ui.localRotation = Quaternion.identity;
            else ui.localScale = Vector3.one;
        }
        SetCameraFlip(Vector3.one);
    }

    /// <summary>Mirrors only the picture: physics, input sides and world positions stay as they are.</summary>
    public static void SetCameraFlip(Vector3 flipAxis)
    {
        Camera? main = Camera.main;
        if (!main) return;
        main!.ResetProjectionMatrix();
        main.projectionMatrix = main.projectionMatrix * Matrix4x4.Scale(flipAxis);
    }

    /// <summary>Readies hidden score popups while a round sets up, so a score in play makes none.</summary>
    public static void ReadyScorePopups(int count)
    {
        EffectsManager? effects = Instance;
        if (!effects || IsScreenCaptureBuild || !effects!.pointPopupTemplate) return;
        TemplatePool.For(effects.pointPopupTemplate!.sceneObject).EnsureSpares(count, effects.transform.position);
    }

    public static void ShowScorePopup(Vector3 position, Vector3 direction, int score, Color colour)
    {
        EffectsManager? effects = Instance;
        if (!effects || IsScreenCaptureBuild || !effects!.pointPopupTemplate) return;
        SceneObject copy = TemplatePool.For(effects.pointPopupTemplate!.sceneObject).Spawn(position, Quaternion.identity, effects.transform, 0f);
        copy.GetComponent<PointsPopup>()!.Appear(direction, score, colour);
    }

    /// <summary>One medal per side value per scene, at the top of the picture above that side: 3+ gold, 2 silver, else bronze.</summary>
    public static void ShowMedalPopup(Vector3 position, int pointSide, int score)
    {
        bool capture = IsScreenCaptureBuild;
        Log.Info(MedalLogLine(position, capture));
        EffectsManager? effects = Instance;
        if (capture || !effects) return;
        if (!effects!.ClaimMedal(pointSide)) return;
        Log.Info(s_medalLine2!);

        ViewportFitter? fitter = Camera.main ? Camera.main!.GetComponent<ViewportFitter>() : null;
        Vector3 at = position;
        float unitsSize = 12f;
        if (fitter)
        {
            Vector3 top = fitter!.TopCenter, right = fitter.TopRight;
            at = new Vector3(top.x + (right.x - top.x) * pointSide * 0.66f, top.y, position.z);
            unitsSize = fitter.UnitsSize;
        }
        SceneObject? template = score >= 3 ? effects.goldMedalPopupTemplate : score == 2 ? effects.silverMedalPopupTemplate : effects.bronzeMedalPopupTemplate;
        if (!template) return;
        SceneObject medal = TemplatePool.For(template!).Spawn(at, Quaternion.identity, effects.transform, 0f);
        medal.SetActive(false);
        ScaleObjectWithJoints(medal.transform, unitsSize * 0.125f);
        medal.SetActive(true);
    }

    /// <summary>
    /// Hidden copies of every medal, one for each side that can show one, so a medal shown in play makes
    /// nothing: an olympic event calls it as it starts.
    /// </summary>
    public static void PrepareMedalPopups()
    {
        EffectsManager? effects = Instance;
        if (!effects) return;
        PrepareMedal(effects!.goldMedalPopupTemplate);
        PrepareMedal(effects.silverMedalPopupTemplate);
        PrepareMedal(effects.bronzeMedalPopupTemplate);
    }

    static void PrepareMedal(SceneObject? template)
    {
        // left, right and centre each show one medal a scene
        if (template) TemplatePool.For(template!).EnsureSpares(3, new Vector3(0f, -1000f, 0f));
    }

    // the medals come at the same place over and over: their log lines are made once
    static Vector3 s_medalLogAt;
    static bool s_medalLogCapture;
    static string? s_medalLine, s_medalLine2;

    static string MedalLogLine(Vector3 position, bool capture)
    {
        if (s_medalLine == null || position != s_medalLogAt || capture != s_medalLogCapture)
        {
            s_medalLogAt = position;
            s_medalLogCapture = capture;
            s_medalLine = "Show medal popup " + position + "  " + (capture ? "True" : "False");
            s_medalLine2 = "Show medal popup  2 " + position;
        }
        return s_medalLine;
    }

    bool ClaimMedal(int side)
    {
        if (side < 0) { if (shownMedalLeft) return false; shownMedalLeft = true; }
        else if (side > 0) { if (shownMedalRight) return false; shownMedalRight = true; }
        else { if (shownMedalCenter) return false; shownMedalCenter = true; }
        return true;
    }

    public static void ShowUltraCricketBlastFromScreenEdge(Vector3 position, int score, Color colour, Vector3 direction)
    {
        _ = score;
        EffectsManager? effects = Instance;
        if (!effects || !effects!.ultraCricketBlast) return;
        ParticleSystem blast = Instantiate(effects.ultraCricketBlast!);
        blast.transform.position = position;
        blast.transform.rotation = Quaternion.LookRotation(direction, Vector3.forward);
        foreach (ParticleSystem ps in blast.GetComponentsInChildren<ParticleSystem>(true))
        {
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = new MinMaxGradient(Color.white, colour);
        }
        blast.Play(true);
        Destroy(blast.sceneObject, 2f);
    }

    /// <summary>A new blob shadow under the character, or loose when there is none.</summary>
    public static SpriteRenderer? GetBlobShadowSpriteRenderer(Character? character)
    {
        EffectsManager? effects = Instance;
        if (!effects || !effects!.blobShadowSpriteRendererTemplate) return null;
        Transform? parent = character ? character!.transform : null;
        return Instantiate(effects.blobShadowSpriteRendererTemplate!, parent);
    }

    /// <summary>Scales a jointed object without the joints re-deriving their anchors and tearing it apart.</summary>
    public static void ScaleObjectWithJoints(Transform obj, float scale)
    {
        s_joints.Clear();
        obj.GetComponentsInChildren(s_joints, true);
        int n = s_joints.Count;
        Span<Vector3> connected = n <= 64 ? stackalloc Vector3[n] : new Vector3[n];
        Span<Vector3> anchors = n <= 64 ? stackalloc Vector3[n] : new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            connected[i] = s_joints[i].connectedAnchor;
            anchors[i] = s_joints[i].anchor;
            s_joints[i].autoConfigureConnectedAnchor = false;
        }
        obj.localScale = new Vector3(scale, scale, scale);
        for (int i = 0; i < n; i++)
        {
            s_joints[i].connectedAnchor = connected[i];
            s_joints[i].anchor = anchors[i];
        }
        s_joints.Clear();
    }

    static bool IsScreenCaptureBuild
    {
        get
        {
            GameConfig? config = Globals.Instance.GameConfig;
            return config && config!.isScreenCaptureBuild;
        }
    }
}
#pragma warning restore CA1050
