/*
 * Start saves the material's light vector, each update overwrites it with the current direction,
 * and destruction writes the saved one back, because a change to a shared material outlasts this
 * object.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Points a planet material's light from the planet towards a target, and puts the shared material back afterwards.</summary>
public class PlanetLight : Behaviour
{
    static readonly int LightDir = Shader.PropertyToID("_LightDir");

    public Transform? Planet;
    public Transform? LightTarget;
    public Material? PlanetMaterial;

    [NonSerialized] Vector3 _lightAngle;
    /// <summary>
    /// Set only after the vector was read, so OnDestroy can't write a zero direction over a
    /// material whose value was never saved.
    /// </summary>
    [NonSerialized] bool _saved;

    protected override void OnStart()
    {
        if (!PlanetMaterial) return;
        Vector4 v = PlanetMaterial!.GetVector(LightDir);
        _lightAngle = new Vector3(v.x, v.y, v.z);
        _saved = true;
    }

    protected override void OnUpdate()
    {
        if (!PlanetMaterial || !Planet || !LightTarget) return;
        // Unit length whatever the distance: an offset of (0, 3, 4) gives (0, 0.6, 0.8).
        Vector3 d = (LightTarget!.position - Planet!.position).normalized;
        PlanetMaterial!.SetVector(LightDir, new Vector4(d.x, d.y, d.z, 0f));
    }

    protected override void OnDestroy()
    {
        if (_saved && PlanetMaterial) PlanetMaterial!.SetVector(LightDir, new Vector4(_lightAngle.x, _lightAngle.y, _lightAngle.z, 0f));
    }
}
#pragma warning restore CA1050
