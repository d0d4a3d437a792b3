/*
 * Lays out the stage-clear dialog and assigns the parts that the rest of the class fills: the
 * reward item, the icons of what comes next, and the button that OnCreate wires to GoNext.
 */
namespace HardTimber;

public sealed partial class PopupStageClear
{
    protected override void Build()
    {
        rewardItem = ItemGoodsReward.Create(150, withName: true);
        var prize = Kit.Group(Kit.ContentWidth - 32, 240).With(
            Kit.Rays(360).At(0, 10),
            Kit.Picture("Hud_Trophy").Sized(86).At(-200, 30).Bobbing(5, 1.6f),
            Kit.Picture("Hud_Trophy").Sized(86).At(200, 30).Bobbing(5, 1.3f),
            rewardItem.Node.At(0, 0).PoppingIn(0.15f),
            Kit.Sparkles(300, 220));

        // Init pairs these four icons with four sprite names by position. Zip stops at the shorter
        // list, so change both counts together.
        remainItems = [.. Enumerable.Range(0, 4).Select(_ => Kit.Icon(null, 58))];
        var coming = Kit.Row(18, remainItems.Select(icon => Kit.OnDisc(icon, 84)));

        NextStageBtn = Kit.Button(Tone.Confirm, "str_move_to_next", 400, 96).Named("Next");
        NextStageBtn.Node.Add(new MultiClickBlockButton());
        this.AsDialog("str_stage_clear_title",
            Kit.Well(Kit.Text("str_stage_clear_reward", 26), prize),
            Kit.Well(Kit.Body("str_stage_clear_next", Kit.ContentWidth - 40, 23).Aligned(Anchor.Center), coming),
            NextStageBtn);
        Node.Having(new PlaySoundEnable("fanfare"));
    }
}
