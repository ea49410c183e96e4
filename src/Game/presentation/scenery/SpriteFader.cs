using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Blends a set of sprites towards one colour by an amount, through the fade material's "_FadeColor".</summary>
public class SpriteFader : Behaviour
{
    const string FadeColorProperty = "_FadeColor";

    public List<SpriteRenderer?> _renderers = new();
    public Color _fadeColor = new(1f, 1f, 1f, 1f);
    public float _fadeAmount;
    public Material? _material;

    [NonSerialized] MaterialPropertyBlock? _block;

    protected override void OnEnable() => Apply();

    /// <summary>Authoring: the scene builder calls this after setting the fields.</summary>
    public void OnValidate() => Apply();

    /// <summary>Authoring: the list becomes every sprite below, hidden ones too, then the fade is applied.</summary>
    public void PullRenderers()
    {
        var found = new List<SpriteRenderer>();
        GetComponentsInChildren(found, true);
        _renderers.Clear();
        foreach (SpriteRenderer r in found) _renderers.Add(r);
        Apply();
    }

    public void Apply()
    {
        _block ??= new MaterialPropertyBlock();
        foreach (SpriteRenderer? r in _renderers)
        {
            if (!r) continue;
            r!.sharedMaterial = _material;
            r.GetPropertyBlock(_block);
            _block.SetColor(FadeColorProperty, new Color(_fadeColor.r, _fadeColor.g, _fadeColor.b, _fadeAmount));
            r.SetPropertyBlock(_block);
        }
    }
}
#pragma warning restore CA1050
