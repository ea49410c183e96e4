/*
 * Switches the sprite to continuous tiling at creation, then sets its size each frame from the
 * starting size, the speed and the game clock. Because the size comes from total time and not from
 * a running sum, it does not drift with the frame rate.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Grows a tiled sprite steadily so its pattern seems to scroll; a negative speed grows it the other way, flipped.</summary>
public class ScrollTiledSprite : Behaviour
{
    public Vector2 scrollSpeed = new(1f, 0f);
    public bool randomizeOnStart;
    [NonSerialized] public SpriteRenderer? spriteRenderer;
    [NonSerialized] public Vector2 startingSize;
    [NonSerialized] public Vector2 spriteRendererSize;

    protected override void OnCreate()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (!spriteRenderer) return;
        SpriteRenderer sprite = spriteRenderer!;
        sprite.drawMode = SpriteDrawMode.Tiled;
        sprite.tileMode = SpriteTileMode.Continuous;
        startingSize = sprite.size;
        if (Math.Sign(scrollSpeed.x) < 0)
        {
            // The start takes the sign of the speed so that the size grows away from zero: width 4
            // at speed -1 runs from -4 to -7 after three seconds.
            startingSize.x = -startingSize.x;
            sprite.flipX = true;
        }
        if (Math.Sign(scrollSpeed.y) < 0)
        {
            startingSize.y = -startingSize.y;
            sprite.flipY = true;
        }
        if (randomizeOnStart)
        {
            // A random stretch of one to two times shifts the starting point, only on axes that
            // scroll.
            if (!Maths.Approximately(scrollSpeed.x, 0f)) startingSize.x *= Engine.Random.Range(1f, 2f);
            if (!Maths.Approximately(scrollSpeed.y, 0f)) startingSize.y *= Engine.Random.Range(1f, 2f);
        }
        spriteRendererSize = startingSize;
    }

    protected override void OnUpdate()
    {
        if (!spriteRenderer) return;
        Vector2 size = startingSize + scrollSpeed * Time.time;
        if (Maths.Approximately(size.x, spriteRendererSize.x) && Maths.Approximately(size.y, spriteRendererSize.y)) return;
        spriteRendererSize = size;
        spriteRenderer!.size = size;
    }
}
#pragma warning restore CA1050
