using System;
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Holds the one on-screen button for the whole run: the first holder created registers and persists, a
/// later one stays unregistered. The input hub binds the button's press and release to the left side.
/// </summary>
public class MyInputCtrl : Behaviour
{
    static MyInputCtrl? s_ins;

    static MyInputCtrl() => StaticResets.Register(static () => s_ins = null);

    /// <summary>The registered holder, or null.</summary>
    public static MyInputCtrl? Ins => s_ins ? s_ins : null;

    /// <summary>Kept for the layout; the button that plays is <see cref="m_btn2"/>.</summary>
    public Button? m_btn;
    public MyButton? m_btn2;

    protected override void OnCreate()
    {
        if (s_ins) return;
        s_ins = this;
        Engine.Scenes.MarkPersistent(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (s_ins == this) s_ins = null;
    }

    /// <summary>Shows or hides the button itself; the holder stays.</summary>
    public void Show(bool isShow)
    {
        if (m_btn2) m_btn2!.sceneObject.SetActive(isShow);
    }

    public void RegistBtn(Action down, Action up)
    {
        if (m_btn2) m_btn2!.RegistBntEve(down, up);
        PlayerProfileManager.Instance.SaveProfile();
        Log.Info("------------------------> 注册事件!");
    }
}
#pragma warning restore CA1050
