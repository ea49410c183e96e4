using System.Collections;
using Engine;
using Engine.UI;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// The first screen of every run: the agreement until the player has agreed once, then a short health
/// notice while the next scene loads behind it. Declining quits and stores nothing, so it is asked again.
/// </summary>
public class AgreementHealth : Behaviour
{
    /// <summary>Stored preference: 1 once the player has agreed.</summary>
    public const string AgreedKey = "1001";
    /// <summary>Game seconds the health notice stays up, at least.</summary>
    public const float HealthNoticeSeconds = 3f;

    public SceneObject? m_agreeGo;
    public SceneObject? m_healthGo;
    public Text? c_privacyText;
    public Text? c_companyText;
    public Text? c_codeText;

    bool _noticeStarted;

    protected override void OnStart()
    {
        if (c_privacyText) c_privacyText!.text = Localization.GetOrKey("AGREEMENT_PRIVACY");
        if (c_companyText) c_companyText!.text = Localization.GetOrKey("AGREEMENT_COMPANY");
        if (c_codeText) c_codeText!.text = Localization.GetOrKey("AGREEMENT_CODE");
        SetActive(m_agreeGo, false);
        SetActive(m_healthGo, false);
        // a run played by the computer never waits on a person, and agrees to nothing for them
        if (Prefs.GetInt(AgreedKey) == 1 || Globals.autoplay) RunHealthNotice();
        else SetActive(m_agreeGo, true);
    }

    public void Onclick_Agree()
    {
        if (_noticeStarted) return;
        Prefs.SetInt(AgreedKey, 1);
        SetActive(m_agreeGo, false);
        RunHealthNotice();
    }

    public void Onclick_Decline()
    {
        if (_noticeStarted) return;
        KestleAdAdapter.ExitApplication();
    }

    void RunHealthNotice()
    {
        _noticeStarted = true;
        StartRoutine(HealthNotice());
    }

    IEnumerator HealthNotice()
    {
        SetActive(m_healthGo, true);
        // the next scene of the build: "Startup", since this one is the first
        SceneLoadOperation? load = Engine.Scenes.LoadAsync(sceneObject.scene.buildIndex + 1);
        if (load != null) load.allowActivation = false;
        yield return new WaitSeconds(HealthNoticeSeconds);
        SetActive(m_healthGo, false);
        if (load != null) load.allowActivation = true;
    }

    static void SetActive(SceneObject? target, bool active)
    {
        if (target) target!.SetActive(active);
    }
}
#pragma warning restore CA1050
