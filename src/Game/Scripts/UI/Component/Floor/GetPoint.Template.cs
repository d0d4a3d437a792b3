/*
 * Builds the hidden row that shows an earned amount, and registers the float animation that Show
 * plays on it.
 */
namespace HardTimber;

public sealed partial class GetPoint
{
    public static GetPoint Create() => new GetPoint().Build();

    private GetPoint Build()
    {
        var gain = Color.Hex("#b6f78d");
        var line = Kit.Row(2,
            Kit.Text(null, 36).Saying("+").Outlined().Tinted(gain),
            EarnMoneyText = Kit.Text(null, 36).Outlined().Tinted(gain),
            DoubleText = Kit.Text(null, 30).Outlined().Tinted(Palette.Gold));
        var root = new Node("Earned").Hidden().With(line);
        ani = root.Add(new Animator());
        // Over 1.3 seconds the row eases up by 70, while its alpha reaches 1 at a tenth of the
        // time, holds until 0.7 and is back at 0 at the end.
        ani.State(FloatState, 1.3f, t =>
        {
            line.Node.Position = new(0, 70 * Ease.OutCubic.At(t));
            line.Node.Alpha = Easing.Through(t, (0, 0), (0.1f, 1), (0.7f, 1), (1, 0));
        });
        return root.Add(this);
    }
}
