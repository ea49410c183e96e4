using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Stand-in for the on-screen button until the front end builds it: one binding of a press and a release
/// action, replaced by each registration, fired by whatever plays the pointer (<see cref="PointerDown"/>,
/// <see cref="PointerUp"/>). The real button also saves the profile on registration.
/// </summary>
internal sealed class MyInputCtrl : Behaviour
{
    static MyInputCtrl() => StaticResets.Register(static () => s_ins = null);

    static MyInputCtrl? s_ins;

    /// <summary>The button, once created; null before.</summary>
    internal static MyInputCtrl? ins => s_ins ? s_ins : null;

    Action? _down, _up;

    protected override void OnCreate()
    {
        if (!s_ins) s_ins = this;
    }

    protected override void OnDestroy()
    {
        if (s_ins == this) s_ins = null;
    }

    internal void RegistBtn(Action down, Action up)
    {
        _down = down;
        _up = up;
        Log.Info("MyInputCtrl: button bound");
    }

    /// <summary>Shows or hides the button; a match starts with it shown.</summary>
    internal void Show(bool show) => sceneObject.SetActive(show);

    internal void PointerDown() => _down?.Invoke();

    internal void PointerUp() => _up?.Invoke();
}
#pragma warning restore CA1050
