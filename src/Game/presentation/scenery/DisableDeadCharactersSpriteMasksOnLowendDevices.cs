using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// When its character dies, fades the character's shadows out and then drops the sprite masks below it
/// (at once when there are no shadows), so a corpse stops costing mask work.
/// </summary>
public class DisableDeadCharactersSpriteMasksOnLowendDevices : DisableOnLowendDevices
{
    public float fadeDuration = 5f;
    public SpriteRenderer?[] shadows = Array.Empty<SpriteRenderer?>();
    public Character? character;
    public bool characterDied;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!character) character = GetComponent<Character>();
        if (character) character!.OnKilled += HandleKilled;
    }

    protected override void OnDestroy() => Detach();

    void Detach()
    {
        if (character) character!.OnKilled -= HandleKilled;
    }

    void HandleKilled(Character dead, DeathType type, Damager? damager)
    {
        Detach();
        characterDied = true;
        if (shadows == null || shadows.Length == 0)
        {
            DisableSpriteMasks();
            return;
        }
        enabled = true;
    }

    protected override void OnUpdate()
    {
        // once the character has died the fade owns the switch, or the frame count would cut it short
        if (!characterDied)
        {
            base.OnUpdate();
            return;
        }
        float step = fadeDuration > 0f ? Time.deltaTime / fadeDuration : 1f;
        bool anyVisible = false;
        foreach (SpriteRenderer? shadow in shadows)
        {
            if (!shadow || shadow!.color.a <= 0f) continue;
            Color c = shadow.color;
            c.a = Maths.Max(0f, c.a - step);
            shadow.color = c;
            anyVisible = true;
        }
        if (anyVisible) return;
        DisableSpriteMasks();
        enabled = false;
    }
}
#pragma warning restore CA1050
