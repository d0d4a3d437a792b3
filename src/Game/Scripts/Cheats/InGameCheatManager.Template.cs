/*
 * Builds the hidden password window, with its text field and its enter and cancel buttons, for the
 * input code in the other half of the class.
 */
namespace HardTimber;

public sealed partial class InGameCheatManager
{
    private const float FontSize = 35;

    /// <summary>
    /// Null until OnAttach has run, like the field below, so a valid SetCheatEvent has to come
    /// later: it writes to passwordField through ResetInput.
    /// </summary>
    private Node window = null!;
    private Label passwordField = null!;

    protected override void OnAttach()
    {
        passwordField = Kit.Text(null, FontSize).Within(184);
        var field = Kit.Box(Color.White, radius: 10, Kit.Outline).Named("Password").Sized(200, 50).Clipped().With(passwordField);
        var enter = InGameCheat.PlainButton(Tone.Confirm, "enter", 200, Enter);
        var cancel = InGameCheat.PlainButton(Tone.Alert, "cancel", 200, () => _isEnabledWindow = false);
        enter.Caption.FontSize = cancel.Caption.FontSize = FontSize;

        window = Kit.Column(25, field, enter, cancel).Named("CheatWindow").Padded(25, 25)
            .Backed(Palette.Cream, radius: 20, Kit.Outline).Blocking().Sorted(SortLayer.Top, int.MaxValue).Hidden().Under(Node);
    }
}
