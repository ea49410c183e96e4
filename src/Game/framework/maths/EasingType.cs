namespace Framework
{
    /// <summary>
    /// The easing curves. Callers pass the numbers as literals, so they never change; the families are
    /// not in order of degree (Quintic comes before Quadratic and Quartic).
    /// </summary>
    public enum EasingType
    {
        Linear = 0,
        ExponentialIn = 1,
        ExponentialOut = 2,
        ExponentialInOut = 3,
        ExponentialOutIn = 4,
        SineIn = 5,
        SineOut = 6,
        SineInOut = 7,
        SineOutIn = 8,
        CubicIn = 9,
        CubicOut = 10,
        CubicInOut = 11,
        CubicOutIn = 12,
        QuinticIn = 13,
        QuinticOut = 14,
        QuinticInOut = 15,
        QuinticOutIn = 16,
        CircularIn = 17,
        CircularOut = 18,
        CircularInOut = 19,
        CircularOutIn = 20,
        ElasticIn = 21,
        ElasticOut = 22,
        ElasticInOut = 23,
        ElasticOutIn = 24,
        QuadraticIn = 25,
        QuadraticOut = 26,
        QuadraticInOut = 27,
        QuadraticOutIn = 28,
        QuarticIn = 29,
        QuarticOut = 30,
        QuarticInOut = 31,
        QuarticOutIn = 32,
        BackIn = 33,
        BackOut = 34,
        BackInOut = 35,
        BackOutIn = 36,
        BounceIn = 37,
        BounceOut = 38,
        BounceInOut = 39,
        BounceOutIn = 40,
    }
}
