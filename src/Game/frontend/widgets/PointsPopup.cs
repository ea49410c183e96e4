using System.Globalization;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A score that pops out of the play: it drifts off along its direction and slows, its number grows in a
/// moment later, its backing spins, and it is gone after a little over a second.
/// </summary>
public class PointsPopup : Behaviour
{
    const float Speed = 3f, Slowing = 7f, GrowDelay = 0.13f, GrowTime = 0.12f, SpinRate = 180f, Lifetime = 1.2f;

    public WorldText? text;
    public SpriteRenderer? star;
    public Transform? background;

    Vector3 _direction;
    float _speed, _age;
    bool _appeared;
    Vector3 _textScale = Vector3.one;

    public void Appear(Vector3 direction, int score, Color colour)
    {
        _direction = direction.sqrMagnitude > 0f ? direction.normalized : Vector3.zero;
        _speed = Speed;
        _age = 0f;
        _appeared = true;
        if (star) star!.color = colour;
        if (text)
        {
            text!.text = score.ToString(CultureInfo.InvariantCulture);
            text.color = Color.Lerp(colour, Color.white, 0.7f);
            _textScale = text.transform.localScale;
            text.transform.localScale = Vector3.zero;
        }
        Destroy(sceneObject, Lifetime);
    }

    protected override void OnUpdate()
    {
        if (!_appeared) return;
        float dt = Time.deltaTime;
        _age += dt;
        transform.position += _direction * (_speed * dt);
        _speed = Maths.MoveTowards(_speed, 0f, Slowing * dt);
        if (background) background!.Rotate(0f, 0f, SpinRate * dt);
        if (text)
        {
            float grow = Maths.Clamp01((_age - GrowDelay) / GrowTime);
            text!.transform.localScale = _textScale * grow;
        }
    }
}
#pragma warning restore CA1050
