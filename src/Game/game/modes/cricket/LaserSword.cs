using System;
using Engine;
using Game.Spine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A bat of light: hilt only until drawn, then its blade hums out to full length in under half a second.</summary>
public class LaserSword : Bat
{
    const float GrowRate = 2.6f;
    const float AutoGrowDelay = 0.1f, AutoGrowSpread = 0.15f;

    public bool erect;
    public Transform? laserBlade;
    public bool autoGrow;
    public EffectSoundBank? laserSwordGrowSound;

    [NonSerialized] float growth;

    public float Growth => growth;

    // the blade is what it is: no height keeper or upright to look up
    protected override void OnStart()
    {
        SetBladeLength(0f);
        if (autoGrow) CallLater(Grow, AutoGrowDelay + Engine.Random.value * AutoGrowSpread);
    }

    public void Grow()
    {
        if (erect) return;
        laserSwordGrowSound.Play(transform.position);
        erect = true;
        foreach (Collider c in GetComponentsInChildren<Collider>(true))
        {
            c.sceneObject.layer = Layers.DEFAULT_INT;
            c.sceneObject.tag = Tags.BAT;
        }
    }

    protected override void OnUpdate()
    {
        if (!erect || growth >= 1f) return;
        growth = Maths.Clamp01(growth + Time.deltaTime * GrowRate);
        SetBladeLength(growth);
    }

    void SetBladeLength(float length)
    {
        if (!laserBlade) return;
        Vector3 s = laserBlade!.localScale;
        laserBlade.localScale = new Vector3(s.x, length, s.z);
    }
}
#pragma warning restore CA1050
