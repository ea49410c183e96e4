using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// A spinning star carrying a score's points out of the play: it shoots off along its direction and slows,
/// its number grows in a moment later in a paler shade of the star's colour, and it shrinks away after
/// 1.2 s of game time.
/// </summary>
public class PointsPopup : Behaviour
{
    const float GrowRate = 5f, ShrinkRate = 12f, ShrinkTime = 0.3f, StartScale = 0.1f, TextWhitening = 0.7f;

    public Transform? starBackground;
    public WorldText? starText;
    public SpriteRenderer? starSpriteRenderer;
    public Transform? star;
    public Vector3 direction;
    public float speed = 3f;
    public float decelerateLerp = 7f;
    public float lifeTime = 1.2f;
    public float rotateSpeed = 180f;
    public float textDelay = 0.13f;
    public Vector3 textScale = Vector3.one;

    // a pooled star is shown again: each showing starts from the authored values
    float _speed, _lifeTime, _textDelay;

    protected override void OnCreate()
    {
        // the kept number texts are made with the star, not at the first score it shows
        _ = StringUtils.IntText(0);
        if (starText) textScale = starText!.transform.localScale;
        _speed = speed;
        _lifeTime = lifeTime;
        _textDelay = textDelay;
    }

    public void Appear(Vector3 direction, int score, Color colour)
    {
        this.direction = direction;
        speed = _speed;
        lifeTime = _lifeTime;
        textDelay = _textDelay;
        if (starText)
        {
            starText!.text = StringUtils.IntText(score);
            starText.enabled = false;
            starText.transform.localScale = textScale * StartScale;
            starText.color = Color.Lerp(colour, Color.white, TextWhitening);
        }
        if (star) star!.localScale = Vector3.one * StartScale;
        if (starSpriteRenderer) starSpriteRenderer!.color = colour;
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        lifeTime -= dt;
        if (lifeTime <= 0f)
        {
            if (GetComponent<PooledCopy>()) TemplatePool.Release(sceneObject);
            else Destroy(sceneObject);
            return;
        }
        if (textDelay > 0f)
        {
            textDelay -= dt;
            if (textDelay <= 0f && starText) starText!.enabled = true;
        }
        else if (starText)
        {
            Transform label = starText!.transform;
            label.localScale = Vector3.Lerp(label.localScale, textScale, Maths.Clamp01(dt * GrowRate));
        }
        if (star)
        {
            star!.position += direction * (speed * dt);
            speed *= 1f - dt * decelerateLerp;
            bool ending = lifeTime <= ShrinkTime;
            star.localScale = Vector3.Lerp(star.localScale, ending ? Vector3.zero : Vector3.one, Maths.Clamp01(dt * (ending ? ShrinkRate : GrowRate)));
        }
        if (starBackground) starBackground!.Rotate(0f, 0f, rotateSpeed * dt, Space.World);
    }
}
#pragma warning restore CA1050
