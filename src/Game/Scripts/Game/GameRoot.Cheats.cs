namespace HardTimber;

// The developer panel, and the hidden way to it.
public sealed partial class GameRoot
{
    /// <summary>The developer panel; null while the cheat window is not armed.</summary>
    public InGameCheat? cheatObj { get; private set; }

    /// <summary>Brings back the screens and the rooms' panels when all of them were hidden.</summary>
    public void CheatUIShow()
    {
        if (!UISystem.CheatHide)
            return;

        UISystem.AllUIShow();
        InGameBase.Instance.AllUIHide(true, -1);
    }

    /// <summary>Takes the remote switch, a code and a password: no build carries its own.</summary>
    public void ArmCheatWindow()
    {
        const string switchKey = "isEnableInGameCheat";
        if (!TolvRemoteProp.isRemoteConfig(switchKey) || TolvRemoteProp.getRemoteValueInt(switchKey) != 1
            || Services.Current.Settings is not { CheatCode: { Length: > 0 } code, CheatPassword: { Length: > 0 } password })
            return;

        cheatObj = InGameCheat.Create().Under(Node);
        InGameCheatManager.Instance.SetCheatEvent(code, password, () => cheatObj.SetActive(true));
    }
}
