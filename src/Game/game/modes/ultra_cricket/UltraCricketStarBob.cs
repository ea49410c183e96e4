/*
 * Moves a star with the galaxy line. The world position, local position and parent position
 * captured at start are the fixed base, and each late update rebuilds the star's position from
 * them, the parent's travel and the line's current height. Nothing accumulates from frame to
 * frame, so the bob cannot drift.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A star that rides the galaxy horizon: it bobs with the line's height under its starting spot and moves
/// with its parent. It can take a tint at start, strongest on its first sprites.
/// </summary>
public class UltraCricketStarBob : Behaviour
{
    const float TintFalloff = 0.33f;
    const float BobShare = 0.5f;

    public Vector3 _startPosition;
    public Vector3 _startLocalPosition;
    public bool _applyColor;
    public Color _baseColor = Color.white;
    public float _colorApplyAmount = 0.2f;
    public Color[] _colors = Array.Empty<Color>();
    public Vector3 _parentStartPosition;
    public bool _wobbleOnZ;

    UltraCricketGalaxyLine? _galaxy;
    bool _bobbing;

    protected override void OnStart()
    {
        _startPosition = transform.position;
        _startLocalPosition = transform.localPosition;
        _parentStartPosition = transform.parent != null ? transform.parent.position : Vector3.zero;
        _galaxy = UltraCricketGalaxyLine.Instance;
        // Decided once: a star that starts before the galaxy exists stays still even if one
        // appears later.
        _bobbing = _galaxy;
        if (_applyColor) Tint();
    }

    void Tint()
    {
        if (_colors.Length == 0) return;
        Color tint = _colors[Engine.Random.Range(0, _colors.Length)];
        var sprites = new List<SpriteRenderer>();
        GetComponentsInChildren(sprites, false);
        sprites.RemoveAll(static s => !s.enabled || !s.sceneObject.activeInHierarchy);
        int n = sprites.Count;
        float a = _colorApplyAmount;
        // The tint is added to the base colour, not blended with it. With an amount of 0.2 and
        // three sprites the factors are 0.332, 0.266 and 0.2.
        for (int i = 0; i < n; i++) sprites[i].color = _baseColor + tint * (a + a * (n - 1 - i) * TintFalloff);
    }

    protected override void OnLateUpdate()
    {
        if (!_bobbing || !_galaxy) return;
        Vector3 moved = transform.parent != null ? transform.parent.position - _parentStartPosition : Vector3.zero;
        Vector3 axis = _wobbleOnZ ? new Vector3(0f, 0f, 1f) : new Vector3(0f, 1f, 0f);
        // Sampled at the starting local x, so the parent's travel does not shift which part of the
        // line the star follows.
        float h = _galaxy!.GetHeight(_startLocalPosition.x);
        transform.position = _startPosition + moved + axis * (h * BobShare);
    }
}
#pragma warning restore CA1050
