namespace Vantolo.Game;

/// <summary>The welcome and the pairing rule, followed by the pairing practice.</summary>
public sealed class Tutorial_First : ITutorial
{
    public TutorialData[] GetTutorialData() =>
    [
        new("Tutorial_First_01"),
        new("Tutorial_First_02"),
        new("Tutorial_First_Rule_01", E_Prefab.Tutorial_SuccessVideo),
        new("Tutorial_First_Rule_02", E_Prefab.Tutorial_SuccessVideo),
        new("Tutorial_First_Rule_03", E_Prefab.Tutorial_FailVideo),
        new("Tutorial_First_Rule_04", E_Prefab.Tutorial_FailVideo),
        new("Tutorial_First_End"),
    ];

    public void OnTutorialEnd() =>
        FirstRun.Practise(MapGrade.TutorialGame, "Popup_Tutorial_Match", isAreaGame: false, next: new Tutorial_Second());
}

/// <summary>How routes paint the board, followed by the painting practice.</summary>
public sealed class Tutorial_Second : ITutorial
{
    public TutorialData[] GetTutorialData() =>
    [
        new("Tutorial_Second_01"),
        new("Tutorial_Second_02"),
        new("Tutorial_Second_03", E_Prefab.Tutorial_Area),
        new("Tutorial_Second_04", E_Prefab.Tutorial_Area),
        new("Tutorial_Second_05", E_Prefab.Tutorial_Area),
        new("Tutorial_Second_06"),
    ];

    public void OnTutorialEnd() =>
        FirstRun.Practise(MapGrade.TutorialArea, "Popup_Tutorial_Area", isAreaGame: true, next: new Tutorial_Third());
}

/// <summary>The end of the lessons, followed by the choice of a character and a nickname.</summary>
public sealed class Tutorial_Third : ITutorial
{
    public TutorialData[] GetTutorialData() => [new("Tutorial_Third_01"), new("Tutorial_Third_02")];

    public void OnTutorialEnd()
    {
        if (UserDataManager.userInfo.character.GetCurrentCharacter() is null)
            PopupManager.Instance.Open(E_Popup.PopupSetFirstCharacter, FirstRun.AskForNick);
        else
            FirstRun.AskForNick();
    }
}

/// <summary>How a battle goes, followed by the first boss match.</summary>
public sealed class Tutorial_Forth : ITutorial
{
    public TutorialData[] GetTutorialData() =>
        [new("Tutorial_Forth_01"), new("Tutorial_Forth_02"), new("Tutorial_Forth_03"), new("Tutorial_Forth_04")];

    public void OnTutorialEnd() => PopupManager.Instance.Open<PopupPrepareBot>().OnClickPlay();
}
