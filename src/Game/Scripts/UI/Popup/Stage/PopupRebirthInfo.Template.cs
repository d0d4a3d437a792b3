/*
 * Lays out three bonus rows and hands their labels and icons to SetData through rebirthInfos,
 * where the row at index 0 stands for the first rebirth.
 */
namespace HardTimber;

public sealed partial class PopupRebirthInfo
{
    protected override void Build()
    {
        // ToArray matters because rows is read twice: a lazy query would call Row again, and
        // SetData would then fill labels that aren't on show.
        var rows = Enumerable.Range(0, 3).Select(_ => Row()).ToArray();
        rebirthInfos = [.. rows.Select(row => row.Info)];
        this.AsDialog("str_card_rebirth_bonus",
            Kit.Body("str_rebirth_info_desc").Aligned(Anchor.Center),
            Kit.Column(12, rows.Select(row => row.Node)));
    }

    private static (Node Node, RebirthInfo Info) Row()
    {
        var count = Kit.Text(null, 40).Outlined();
        var icon = Kit.Icon(null, 64);
        var value = Kit.Text(null, 40).Tinted(Palette.DarkGreen);
        var badge = Kit.Column(-4, Kit.Text("str_rebirth_info_count", 19).Outlined().Within(130), count)
            .Wide(150).Padded(0, 8).Backed(Palette.Purple, radius: 20, Kit.Outline);
        var node = Kit.Row(28, badge, Kit.OnDisc(icon, 84), value).Toward(Anchor.Left)
            .Wide(Kit.ContentWidth).Padded(18, 14).Backed(Palette.Sand, radius: 20);
        return (node, new RebirthInfo(count, value, icon));
    }
}
