namespace HardTimber;

/// <summary>The heart roulette's wheel in the yard.</summary>
public sealed class RouletteObject : Component
{
    [Template("InGame/RouletteObject")]
    private static Node Create()
    {
        var button = Yard.Attraction("HeartWheel", FloorKit.FramedRig("HeartWheel", "Idle"), "str_yard_wheel", "collection");
        button.Clicked += () => GameRoot.Instance.UISystem.OpenUI<PopupRoulette>();
        return button.Badged(GameNotificationSystem.NotificationCategory.RoulettePossible)
            .TutorialTarget(TutorialIdent.RouletteObject).Having(new RouletteObject());
    }
}
