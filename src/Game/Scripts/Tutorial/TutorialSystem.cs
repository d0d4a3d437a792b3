namespace HardTimber;

/// <summary>The tutorial's director: it runs each scenario once in a save, one at a time, and knows their targets.</summary>
public sealed partial class TutorialSystem : Component
{
    /// <summary>The running scenario first, then those that wait.</summary>
    private readonly List<TutorialMap> Active_ScenarioMap = [];
    private readonly Dictionary<TutorialIdent, TutorialRegister> registerDic = [];

    /// <summary>Told when the last scenario has ended, or when one is asked for again. It stays until it is replaced.</summary>
    public Action? OnActiveTutoEnd { get; set; }

    private static GameRoot Root => GameRoot.Instance;

    public bool IsActive() => Active_ScenarioMap.Count > 0;

    public void StartTutorial(string _key)
    {
        // Over a damaged save a lesson would hold the screen, and the options that can restore it are the way out.
        if (Root.UserData.Tutorial.Contains(_key) || !Root.UserData.isLoad)
        {
            OnActiveTutoEnd?.Invoke();
            return;
        }

        Root.UserData.Tutorial.Add(_key);
        Root.UserData.Save(SaveDataType.UserData);
        // These two explain the popup that starts them.
        if (_key is not (TutorialKeys.EquipCard or TutorialKeys.Jackpot))
            Root.UISystem.ClosePopupAll();
        InGameBase.Instance.TutorialUIVisible(false);

        if (scenarioMap.Find(map => map.id == _key)?.inst().Get<TutorialMap>() is { } scenario)
            Enlist(scenario);
        else
        {
            Log.Error($"No tutorial scenario is written for \"{_key}\".");
            if (!IsActive())
                Finish();
        }
    }

    /// <summary>The running scenario has done its last step.</summary>
    public void EndTuto()
    {
        if (IsActive())
            Active_ScenarioMap.RemoveAt(0);
        if (!IsActive())
        {
            Finish();
            return;
        }

        Active_ScenarioMap[0].StartMap();
        InGameBase.Instance.TutorialUIVisible(false);
    }

    /// <summary>Breaks off every scenario without telling anyone, and undoes what their steps may have left in force.</summary>
    public void CloseTuto()
    {
        if (!IsActive())
            return;

        Active_ScenarioMap.ForEach(scenario => scenario.Hidden().Node.Destroy());
        Active_ScenarioMap.Clear();
        Time.Scale = 1;
        InGameBase.Instance.FocusZoomOut();
        Root.CheatUIShow();
        InGameBase.Instance.TutorialUIVisible(true);
    }

    public void AddRegister(TutorialIdent _index, TutorialRegister _register) => registerDic[_index] = _register;

    /// <summary>Null when nothing has that id, or what had it is gone.</summary>
    public TutorialRegister? GetRegister(TutorialIdent _index) =>
        registerDic.TryGetValue(_index, out var register) && register.IsAlive() ? register : null;

    private void Enlist(TutorialMap scenario)
    {
        scenario.At(0, 0).Scaled(1).Under(Root.MainUITrans);
        int place = Active_ScenarioMap.Count;
        if (place == 0)
            scenario.StartMap();
        Active_ScenarioMap.Insert(place, scenario);
    }

    private void Finish()
    {
        InGameBase.Instance.TutorialUIVisible(true);
        OnActiveTutoEnd?.Invoke();
    }

    /// <summary>A scenario's template under its key.</summary>
    public sealed record Map(string id, Template inst);
}
